using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>One game's tile in the daily strip: its picture, its name, a tick once solved, dim until its level is made.</summary>
public sealed class DailyTile : Component
{
    public IPuzzleGame Game = null!;
    public Button Button = null!;
    public Image Picture = null!;
    public GameObject Tick = null!;
    public Text Caption = null!;

    /// <summary>True once the tile's level is made and it can be played.</summary>
    public bool Ready { get; private set; }

    /// <summary>The object name of a game's tile, for scripts: "Daily_WaterSort".</summary>
    public static string NameOf(IPuzzleGame game) => "Daily_" + game.Info.Id;

    public static DailyTile Build(Transform strip, IPuzzleGame game, Func<Sprite> picture, Vector2 size, Vector2 at, Action play)
    {
        var rect = Kit.Pinned(strip, NameOf(game), new Vector2(0, 1), size, at);
        Kit.Image(rect, Kit.CardSprite, HubPalette.PictureBack, raycast: true);
        var tile = rect.GameObject.AddComponent<DailyTile>();
        tile.Game = game;
        tile.Button = Kit.Clicky(rect.GameObject.AddComponent<Button>());
        tile.Button.OnClick += play;
        var art = Kit.Stretched(rect.Transform, "Picture", 14, 8, 14, 52);
        tile.Picture = Kit.Image(art, picture(), Color.White);
        tile.Picture.PreserveAspect = true;
        tile.Caption = Kit.Label(Kit.Pinned(rect.Transform, "Name", new Vector2(0.5f, 0), new Vector2(size.X, 46), new Vector2(0, 4)),
            ShortName(game), 30, HubPalette.Ink, Bold);
        var tick = Kit.Pinned(rect.Transform, "Tick", new Vector2(1, 1), new Vector2(60, 60), new Vector2(10, 14));
        Kit.Image(tick, Kit.DiscFace, HubPalette.Tick);
        Kit.Image(Kit.Stretched(tick.Transform, "Check", 12, 12, 12, 12), Sprite.Icon("hub-check", IconKind.Check, 64, Color.White), Color.White);
        tile.Tick = tick.GameObject;
        tick.GameObject.SetActive(false);
        return tile;
    }

    /// <summary>A short name for the small tile.</summary>
    public static string ShortName(IPuzzleGame game) => game.Info.Id switch
    {
        "WaterSort" => "Water",
        "ConnectDots" => "Dots",
        "PipeFlow" => "Pipes",
        "HexPuzzle" => "Hex",
        _ => game.Info.DisplayName,
    };

    /// <summary>Lights the tile when its level is <paramref name="ready"/> and shows the tick when <paramref name="solved"/>.</summary>
    public void Show(bool ready, bool solved)
    {
        Ready = ready;
        Button.Interactable = ready;
        var tint = ready ? Color.White : new Color(1, 1, 1, 0.35f);
        if (Picture.Color != tint) Picture.Color = tint;
        if (Tick.ActiveSelf != solved) Tick.SetActive(solved);
    }
}
