using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the reward screens' UI pieces in the collection's look: cards with a soft shadow, bold labels with a
/// dark outline, raised buttons and pill bars. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
public static class RewardUi
{
    /// <summary>The canvas size every reward screen is laid out for.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Breaths per second of a prize or claim button drawing the eye: slower than a hint's.</summary>
    public const float PrizePulseRate = 0.48f;
    /// <summary>The collection's colours as the reward screens use them: dark text, outlines and the accents.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2F55");
    public static readonly Color Outline = Color.FromHex("#1D2142");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Green = Color.FromHex("#35C46A");
    public static readonly Color Blue = Color.FromHex("#3E7BFA");
    public static readonly Color Purple = Color.FromHex("#8E5CF7");
    public static readonly Color Pink = Color.FromHex("#FF5C8A");

    /// <summary>A screen-filling canvas laid out for the reference size; a higher order draws on top.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        var canvas = world.Ui.CreateCanvas(name, sortingOrder);
        canvas.ReferenceResolution = Reference;
        canvas.FitInside = true;
        return canvas;
    }

    /// <summary>An empty rect pinned to <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        Kit.Pinned(parent, name, anchor, size, position);

    /// <summary>An empty rect centred in its parent.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 size, Vector2 position = default) =>
        Rect(parent, name, new Vector2(0.5f), size, position);

    /// <summary>An empty rect filling its parent, less margins.</summary>
    public static RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Kit.Stretched(parent, name, left, top, right, bottom);

    /// <summary>Adds an image; sprites with borders are drawn nine-sliced.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Kit.Image(rect, sprite, color, raycast);

    /// <summary>A child image centred in its parent.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var image = Image(Centred(parent, name, size, position), sprite, color ?? Color.White);
        image.PreserveAspect = sprite != null && !sprite.Border.IsSliced;
        return image;
    }

    /// <summary>A label filling its rect, bold with a dark outline unless <paramref name="plain"/>.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color color, bool plain = false, TextAlign align = TextAlign.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = true;
        text.Align = align;
        if (!plain)
        {
            text.OutlineColor = Outline;
            text.OutlineWidth = MathF.Max(2f, fontSize * 0.08f);
            text.ShadowColor = Outline.WithAlpha(0.5f);
            text.ShadowOffset = new Vector2(0, fontSize * 0.08f);
        }
        return text;
    }

    /// <summary>A child label centred in its parent.</summary>
    public static Text Caption(Transform parent, string name, string value, Vector2 size, Vector2 position, float fontSize, Color color, bool plain = false) =>
        Label(Centred(parent, name, size, position), value, fontSize, color, plain);

    /// <summary>A card with a soft shadow under it; returns the card, whose children lay out inside it.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var shadow = Centred(parent, name + " Shadow", size + new Vector2(48), position + new Vector2(0, -10));
        Image(shadow, RewardArt.Shadow, Color.White);
        var card = Centred(parent, name, size, position);
        Image(card, RewardArt.Card, color, raycast: true);
        return card;
    }

    /// <summary>A full-screen dark veil that also stops the pointer reaching what lies under it.</summary>
    public static Image Veil(Transform parent, float alpha = 0.62f) =>
        Image(Stretched(parent, "Veil"), null, new Color(0.04f, 0.05f, 0.14f, alpha), raycast: true);

    /// <summary>A raised button with a centred label.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 size, Vector2 position, Color color, float fontSize = 64)
    {
        var rt = Centred(parent, name, size, position);
        Image(rt, RewardArt.Button, color, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        var text = Label(Stretched(rt.Transform, "Label", 16, 0, 16, 14), label, fontSize, Color.White);
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// A pill bar centred in its parent: a dark track, a filled image that grows from the left (its sprite is made
    /// at the bar's size so the round ends keep their shape) and a percent label over both.
    /// </summary>
    public static (RectTransform Bar, Image Fill, Text Label) Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill, float fontSize = 44)
    {
        var bar = Centred(parent, name, size, position);
        Image(bar, RewardArt.Pill, Outline.WithAlpha(0.45f));
        var inner = size - new Vector2(12);
        var image = Image(Centred(bar.Transform, "Fill", inner), RewardArt.BarFill((int)inner.X, (int)inner.Y), fill);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0;
        var label = Label(Stretched(bar.Transform, "Percent"), "", fontSize, Color.White);
        return (bar, image, label);
    }
}
