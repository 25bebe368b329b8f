using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// A card across the top of the game screen that tells the player about their saved progress: drawn over
/// every scene and kept across scene loads. A lasting notice stays while its cause lasts; a one-time notice
/// goes after a while or when tapped.
/// </summary>
internal sealed class PlayerNotice
{
    private const int SortingOrder = 30000;
    private const float Width = 500;

    private readonly World _world;
    private readonly GameObject _root;
    private readonly RectTransform _card;
    private readonly Text _text;
    private readonly Image _image;

    private PlayerNotice(World world, GameObject root, RectTransform card, Text text, Image image)
    {
        _world = world;
        _root = root;
        _card = card;
        _text = text;
        _image = image;
    }

    /// <summary>The message shown now, or null while hidden.</summary>
    public string? Shown => _root.ActiveSelf ? _text.Value : null;

    /// <summary>Whether tapping the card (or its time running out) may hide it.</summary>
    public bool Lasting { get; private set; }

    /// <summary>Builds the hidden card in <paramref name="world"/>.</summary>
    public static PlayerNotice Create(World world)
    {
        var canvas = world.Ui.CreateCanvas("PlayerNotice", SortingOrder);
        canvas.ReferenceResolution = new Vector2(540, 960);
        world.DontDestroyOnLoad(canvas.GameObject);

        var card = world.Ui.CreateRect("PlayerNoticeCard", canvas.Transform);
        card.SetAnchors(new Vector2(0.5f, 1f), new Vector2(Width, 150), new Vector2(0, -20));
        card.Pivot = new Vector2(0.5f, 1f);
        var image = card.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRect("notice-card", 96, 96, 22, Paint.Vertical(Color.FromHex("#C0392B"), Color.FromHex("#962D22")));
        image.Type = ImageType.Sliced;
        var dismiss = card.GameObject.AddComponent<Button>();
        dismiss.PressedScale = 0.98f;

        var label = world.Ui.CreateRect("PlayerNoticeText", card.Transform);
        label.Stretch(22, 16, 22, 16);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Bold = true;
        text.Wrap = true;
        text.Color = Color.White;
        text.ShadowColor = new Color(0, 0, 0, 0.35f);
        text.ShadowOffset = new Vector2(0, 2);

        canvas.GameObject.SetActive(false);
        var notice = new PlayerNotice(world, canvas.GameObject, card, text, image);
        dismiss.OnClick += notice.Dismiss;
        return notice;
    }

    /// <summary>Shows <paramref name="message"/>; a lasting one cannot be tapped away and lets taps through to the game.</summary>
    public void Show(string message, bool lasting)
    {
        Lasting = lasting;
        _text.Value = message;
        // Longer messages get a taller card.
        var lines = Math.Clamp(message.Length / 44 + 1, 2, 7);
        _card.SizeDelta = new Vector2(Width, 36 + lines * 25);
        _image.RaycastTarget = !lasting;
        _root.SetActive(true);
        _world.Ui.MarkDirty();
    }

    public void Hide() => _root.SetActive(false);

    private void Dismiss()
    {
        if (!Lasting) Hide();
    }
}
