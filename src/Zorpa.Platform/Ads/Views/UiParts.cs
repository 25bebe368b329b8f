/*
 * Creates UI nodes under a parent and dresses them with an image or a text, so that a view can
 * nest the calls: a rect method makes the node, then Image or Text adds its component to that node
 * and returns it for further settings. Nothing is kept between calls. Headline builds on Text,
 * while LabelOn only computes a colour.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>Small builders for the house-ad views: rects, images and texts under a parent.</summary>
internal static class UiParts
{
    public static RectTransform Rect(World world, string name, Transform parent) => world.Ui.CreateRect(name, parent);

    public static RectTransform Stretched(World world, string name, Transform parent, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        world.Ui.CreateStretched(name, parent, left, top, right, bottom);

    public static RectTransform Pinned(World world, string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        world.Ui.CreatePinned(name, parent, anchor, size, position);

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, bool sliced = false, bool raycast = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(RectTransform rt, string value, float size, Color color, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        text.Bold = bold;
        return text;
    }

    /// <summary>Dark text on light colours, white text on dark ones.</summary>
    public static Color LabelOn(Color background)
    {
        // Green weighs most in this sum, so with channels from 0 to 1 pure green gives 0.7152 and
        // gets dark text, while pure red gives 0.2126 and gets white. Exactly 0.5 gets white.
        var luminance = 0.2126f * background.R + 0.7152f * background.G + 0.0722f * background.B;
        return luminance > 0.5f ? new Color(0.15f, 0.12f, 0.25f) : Color.White;
    }

    /// <summary>White text with a dark outline and shadow, readable on the ads' bright backgrounds.</summary>
    public static Text Headline(RectTransform rt, string value, float size, TextAlign align = TextAlign.Center)
    {
        var text = Text(rt, value, size, Color.White, align, bold: true);
        text.OutlineColor = new Color(0.1f, 0.08f, 0.2f, 0.85f);
        // Outline and shadow scale with the font size to keep their proportions: size 50 gives an
        // outline of 3 and a shadow offset of 3.5.
        text.OutlineWidth = size * 0.06f;
        text.ShadowColor = new Color(0, 0, 0, 0.3f);
        text.ShadowOffset = new Vector2(0, size * 0.07f);
        return text;
    }
}
