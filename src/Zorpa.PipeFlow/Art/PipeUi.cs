using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Builders for the pipe game's screens on a 1080 x 1920 canvas: rects, cards, labels with a soft shadow,
/// raised buttons that dip and click, round icon buttons, and dialogs that pop in over a veil.
/// </summary>
public static class PipeUi
{
    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRect("pipe-card", 128, 128, 40, Color.White));
    private static readonly Lazy<Sprite> ButtonSprite = new(() => Sprite.Custom("pipe-button", 128, 128, c =>
    {
        c.FillRoundedRect(0, 12, 128, 116, 42, new Color(0.62f, 0.62f, 0.62f));
        c.FillRoundedRect(0, 0, 128, 116, 42, new Color(0.92f, 0.92f, 0.92f));
        c.FillRoundedRect(18, 8, 92, 18, 9, new Color(1, 1, 1, 0.55f));
    }, border: new SpriteBorder(46, 46, 46, 50)));
    private static readonly Lazy<Sprite> DiscSprite = new(() => Sprite.Custom("pipe-disc", 128, 128, c =>
    {
        c.FillCircle(64, 70, 58, new Color(0.6f, 0.6f, 0.6f));
        c.FillCircle(64, 62, 58, new Color(0.93f, 0.93f, 0.93f));
        c.FillEllipse(64, 30, 30, 12, new Color(1, 1, 1, 0.5f));
    }));

    public static Sprite Card => CardSprite.Value;

    public static Canvas Canvas(World world, string name, int order = 0)
    {
        var canvas = world.Ui.CreateCanvas(name, order);
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        // The whole 1080 x 1920 layout stays on screen at every aspect, so side buttons are never cut off.
        canvas.FitInside = true;
        return canvas;
    }

    public static RectTransform Fill(Transform parent, string name, float inset = 0) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, inset, inset, inset, inset);

    public static RectTransform Pin(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);

    public static Image Picture(RectTransform rt, Sprite? sprite, Color color, bool raycast = false) =>
        Image.AddTo(rt, sprite, color, raycast);

    public static Text Label(Transform parent, string name, string value, float size, Color color, bool bold = true)
    {
        var text = Fill(parent, name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = true;
        return text;
    }

    /// <summary>A white headline with a dark outline, readable on the bright garden.</summary>
    public static Text Headline(Transform parent, string name, string value, float size)
    {
        var text = Label(parent, name, value, size, Color.White);
        text.OutlineColor = PipePalette.Ink.WithAlpha(0.85f);
        text.OutlineWidth = size * 0.07f;
        text.ShadowColor = new Color(0, 0, 0, 0.3f);
        text.ShadowOffset = new Vector2(0, size * 0.08f);
        return text;
    }

    /// <summary>A raised pill button with a white caption; it dips when pressed and clicks.</summary>
    public static Button Button(RectTransform rt, string caption, Color color, Action? onClick, float fontSize = 56)
    {
        Picture(rt, ButtonSprite.Value, color, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        Clicky(button, onClick);
        var label = Label(rt.Transform, "Label", caption, fontSize, Color.White);
        label.Wrap = false;
        label.ShadowColor = color.Shade(0.5f).WithAlpha(0.85f);
        label.ShadowOffset = new Vector2(0, 4);
        ((RectTransform)label.GameObject.GetComponent<RectTransform>()!).Stretch(0, 0, 0, 12);
        return button;
    }

    /// <summary>A round button with a procedural icon.</summary>
    public static Button IconButton(RectTransform rt, IconKind icon, Color color, Action? onClick)
    {
        Picture(rt, DiscSprite.Value, color, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        Clicky(button, onClick);
        var glyph = Fill(rt.Transform, "Icon", rt.SizeDelta.X * 0.24f);
        Picture(glyph, IconSprite(icon), Color.White).PreserveAspect = true;
        return button;
    }

    public static Sprite IconSprite(IconKind icon) => Icons.GetOrAdd(icon, k => Sprite.Icon("pipe-icon-" + k, k, 128, Color.White));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<IconKind, Sprite> Icons = new();

    private static void Clicky(Button button, Action? onClick)
    {
        var world = button.GameObject.World;
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        if (onClick != null) button.OnClick += onClick;
    }

    /// <summary>
    /// A dialog: a veil that takes every tap and a card of <paramref name="size"/>, hidden until opened.
    /// Returns the dialog's root; its card is the child named "Card".
    /// </summary>
    public static GameObject Dialog(Transform parent, string name, Vector2 size, string title)
    {
        var root = Fill(parent, name);
        Picture(root, null, new Color(0.05f, 0.12f, 0.05f, 0.55f), raycast: true);
        var card = Pin(root.Transform, "Card", new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        Picture(card, Card, PipePalette.Cream, raycast: true);
        var banner = Pin(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(size.X * 0.8f, 130), new Vector2(0, 10));
        Picture(banner, ButtonSprite.Value, PipePalette.ButtonGreen);
        Headline(banner.Transform, "Text", title, 62).Wrap = false;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>Shows a dialog and grows its card from nothing with a small overshoot.</summary>
    public static void Open(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialog.SetActive(true);
        if (dialog.Transform.Find("Card") is not { } card) return;
        card.KillTweens();
        card.LocalScale = new Vector3(0.01f, 0.01f, 1);
        card.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    /// <summary>Hides a dialog at once.</summary>
    public static void Close(GameObject? dialog)
    {
        if (dialog == null) return;
        dialog.SetActive(false);
        if (dialog.Transform.Find("Card") is { } card) card.LocalScale = new Vector3(0, 0, 1);
    }

    /// <summary>A soft vertical gradient that fills its parent, for screen backgrounds.</summary>
    public static Image Backdrop(Transform parent, string name, Color top, Color bottom)
    {
        var sprite = Sprite.Gradient("pipe-bg-" + name, 8, 256, top, bottom);
        return Picture(Fill(parent, name), sprite, Color.White);
    }
}
