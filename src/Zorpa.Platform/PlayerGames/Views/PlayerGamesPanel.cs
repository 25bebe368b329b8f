using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Ads.Views;

namespace Zorpa.Platform.PlayerGames.Views;

/// <summary>
/// The leaderboard and achievements screen of the local player-games service: a shade over the game, a card
/// with the title, the player's name and up to <see cref="MaxLines"/> lines, and a close button. A tap on the
/// shade closes it too.
/// </summary>
internal sealed class PlayerGamesPanel : Component
{
    /// <summary>Drawn over the games, under the ads.</summary>
    public const int SortingOrder = 31000;

    public const int MaxLines = 12;

    private readonly List<string> _lines = [];
    private Text _title = null!;
    private Text _player = null!;
    private readonly Text[] _rows = new Text[MaxLines];
    private GameObject _root = null!;

    public bool IsOpen => _root.ActiveSelf;
    public string Title => _title.Value;
    public IReadOnlyList<string> Lines => _lines;
    public Button CloseButton { get; private set; } = null!;

    public static PlayerGamesPanel Create(World world)
    {
        var canvas = world.Ui.CreateCanvas("PlayerGamesPanel", SortingOrder);
        world.DontDestroyOnLoad(canvas.GameObject);
        var panel = canvas.GameObject.AddComponent<PlayerGamesPanel>();
        var root = UiParts.Stretched(world, "PlayerGamesRoot", canvas.Transform);
        panel._root = root.GameObject;
        // The shade and the card are siblings, so a tap on the card does not reach the shade's close.
        var shade = UiParts.Stretched(world, "Shade", root.Transform);
        UiParts.Image(shade, null, new Color(0.05f, 0.04f, 0.1f, 0.7f), raycast: true);
        shade.GameObject.AddComponent<Button>().OnClick += panel.Close;

        var card = UiParts.Pinned(world, "Card", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(900, 1300), Vector2.Zero);
        var cardArt = Sprite.RoundedRect("player-games-card", 96, 96, 40, Paint.Vertical(new Color(0.36f, 0.3f, 0.72f), new Color(0.2f, 0.16f, 0.45f)));
        UiParts.Image(card, cardArt, Color.White, sliced: true, raycast: true);
        panel._title = UiParts.Headline(UiParts.Pinned(world, "Title", card.Transform, new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -90)), "", 80);
        panel._player = UiParts.Text(UiParts.Pinned(world, "Player", card.Transform, new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -180)), "", 44, new Color(1, 1, 1, 0.8f));
        for (var i = 0; i < MaxLines; i++)
        {
            var row = UiParts.Pinned(world, "Row" + i, card.Transform, new Vector2(0.5f, 1), new Vector2(780, 70), new Vector2(0, -290 - 74 * i));
            panel._rows[i] = UiParts.Text(row, "", 44, Color.White, TextAlign.Left);
        }
        var close = UiParts.Pinned(world, "PlayerGamesClose", card.Transform, new Vector2(0.5f, 0), new Vector2(420, 130), new Vector2(0, 110));
        UiParts.Image(close, Sprite.RoundedRect("player-games-button", 96, 96, 46, Color.White), new Color(1f, 0.78f, 0.25f), sliced: true, raycast: true);
        UiParts.Text(UiParts.Stretched(world, "Label", close.Transform), "CLOSE", 56, new Color(0.2f, 0.14f, 0.3f), bold: true);
        panel.CloseButton = close.GameObject.AddComponent<Button>();
        panel.CloseButton.OnClick += panel.Close;
        root.GameObject.SetActive(false);
        return panel;
    }

    public void Open(string title, string player, IReadOnlyList<string> lines)
    {
        _title.Value = title;
        _player.Value = player;
        _lines.Clear();
        _lines.AddRange(lines);
        for (var i = 0; i < MaxLines; i++) _rows[i].Value = i < lines.Count ? lines[i] : "";
        _root.SetActive(true);
    }

    public void Close() => _root.SetActive(false);
}
