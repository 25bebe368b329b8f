using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Factories for the connect-dots screens in the collection's look: canvases, rects, images, outlined
/// labels and raised buttons that dip and click. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
public static class DotUi
{
    public static readonly Vector2 Reference = new(1080, 1920);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The deep ink of outlines and shadows.</summary>
    public static readonly Color Ink = new(0.14f, 0.1f, 0.3f);

    public static Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        var canvas = world.Ui.CreateCanvas(name, sortingOrder);
        canvas.ReferenceResolution = Reference;
        canvas.FitInside = true;
        return canvas;
    }

    public static RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, left, top, right, bottom);

    public static RectTransform Pinned(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Zorpa.Engine.Image.AddTo(rect, sprite, color, raycast);

    /// <summary>A bold label with a dark rim and a soft shadow, readable on every ground of these screens.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Bold = true;
        text.Align = align;
        text.OutlineColor = Ink.WithAlpha(0.85f);
        text.OutlineWidth = MathF.Max(2, size / 16);
        text.ShadowColor = Ink.WithAlpha(0.4f);
        text.ShadowOffset = new Vector2(0, size / 14);
        return text;
    }

    /// <summary>A label whose text comes from a key of the text table, refreshed when a language is selected.</summary>
    public static Text Localized(RectTransform rect, string key, float size, TextAlign align = TextAlign.Center)
    {
        var text = Label(rect, key, size, null, align);
        var localizer = rect.GameObject.AddComponent<TextLocalizer>();
        localizer.key = key;
        localizer.text = text;
        return text;
    }

    /// <summary>A label on a new rect that fills <paramref name="parent"/> above the lip of a raised face.</summary>
    public static Text Caption(Transform parent, string value, float size) =>
        Label(Stretched(parent, "Label", 0, 0, 0, DotArt.Lip), value, size);

    /// <summary>A raised button with a caption; it dips while pressed and plays "click" before <paramref name="onClick"/>.</summary>
    public static Button Raised(Transform parent, string name, Sprite face, Vector2 anchor, Vector2 size, Vector2 position,
        string caption, float fontSize, Action? onClick)
    {
        var rt = Pinned(parent, name, anchor, size, position);
        Image(rt, face, Color.White, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.PressedScale = 0.93f;
        if (onClick != null) button.OnClick += onClick;
        if (caption.Length > 0) Caption(rt.Transform, caption, fontSize);
        return button;
    }

    /// <summary>A square raised button holding an icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite face, Sprite icon, Vector2 anchor, float size, Vector2 position, Action? onClick)
    {
        var button = Raised(parent, name, face, anchor, new Vector2(size), position, "", 0, onClick);
        var body = Stretched(button.Transform, "Body", 0, 0, 0, DotArt.Lip);
        var image = Image(Pinned(body.Transform, "Icon", Middle, new Vector2(size * 0.56f)), icon, Color.White);
        image.PreserveAspect = true;
        return button;
    }

    /// <summary>The caption text of a button made here (its "Label" child), or null.</summary>
    public static Text? CaptionOf(GameObject button) => button.Transform.Find("Label")?.GameObject.GetComponent<Text>();
}
