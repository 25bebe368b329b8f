using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Factories for the menus' screen pieces in one look: cards with soft shadows, raised buttons that dip and
/// click, round icon buttons, outlined titles. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
public static class MenuWidgets
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>An empty rect filling its parent, less margins.</summary>
    public static RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Kit.Stretched(parent, name, left, top, right, bottom);

    /// <summary>An empty rect pinned at <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public static RectTransform Pinned(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        Kit.Pinned(parent, name, anchor, size, position);

    /// <summary>Adds an image, untinted unless a colour is given; sliced sprites are drawn nine-sliced.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, bool raycast = false) =>
        Kit.Image(rect, sprite, color ?? Color.White, raycast);

    /// <summary>An icon image kept square inside its rect.</summary>
    public static Image Icon(Transform parent, string name, Sprite icon, Vector2 anchor, float size, Vector2 position, Color color)
    {
        var image = Image(Pinned(parent, name, anchor, new Vector2(size), position), icon, color);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>Bold text with a dark rim, readable on light and coloured grounds alike.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, Color? outline = null,
        float outlineWidth = 0, TextAlign align = TextAlign.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        text.Align = align;
        if (outline is { } rim)
        {
            text.OutlineColor = rim;
            text.OutlineWidth = outlineWidth > 0 ? outlineWidth : MathF.Max(3, size / 14);
        }
        return text;
    }

    /// <summary>The big white title with a deep blue rim and a soft drop shadow.</summary>
    public static Text Title(RectTransform rect, string value, float size)
    {
        var text = Label(rect, value, size, MenuPalette.TitleFill, MenuPalette.TitleOutline, size / 10);
        text.ShadowColor = MenuPalette.Shadow;
        text.ShadowOffset = new Vector2(0, size / 12);
        return text;
    }

    /// <summary>A white card with a soft shadow under it; the shadow is the card's first child.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Sprite? face = null)
    {
        var card = Pinned(parent, name, anchor, size, position);
        var shadow = Stretched(card.Transform, "Shadow", -MenuArt.ShadowSpread, -MenuArt.ShadowSpread + 10,
            -MenuArt.ShadowSpread, -MenuArt.ShadowSpread - 14);
        Image(shadow, MenuArt.Shadow);
        Image(Stretched(card.Transform, "Face"), face ?? MenuArt.Card, raycast: true);
        return card;
    }

    /// <summary>A full-screen dark veil that catches every tap under a dialog.</summary>
    public static Image Veil(Transform parent)
    {
        return Image(Stretched(parent, "Veil"), MenuArt.Veil, MenuPalette.Veil, raycast: true);
    }

    /// <summary>A full-screen sky gradient that also catches taps, so nothing below a screen reacts.</summary>
    public static Image Sky(Transform parent) => Image(Stretched(parent, "Sky"), MenuArt.Background, raycast: true);

    /// <summary>
    /// A raised button with a white caption rimmed in <paramref name="captionRim"/>, an optional icon before it
    /// and an optional smaller line under it. It dips while pressed (the engine's press dip), clicks, and then
    /// runs <paramref name="onClick"/>.
    /// </summary>
    public static Button RaisedButton(Transform parent, string name, Sprite face, Vector2 anchor, Vector2 size, Vector2 position,
        string caption, float fontSize, Color captionRim, Sprite? icon, Action onClick, string? subtitle = null)
    {
        var rt = Pinned(parent, name, anchor, size, position);
        Image(rt, face, raycast: true);
        var button = Clickable(rt.GameObject, onClick);
        var body = Stretched(rt.Transform, "Body", 0, 0, 0, MenuArt.Lip);
        var inner = size.Y - MenuArt.Lip;
        var heading = subtitle == null ? body : Stretched(body.Transform, "Heading", 0, inner * 0.1f, 0, inner * 0.42f);
        var textLeft = 0f;
        if (icon != null)
        {
            var iconSize = MathF.Min(inner * 0.5f, fontSize * 1.15f);
            var captionWidth = caption.Length * fontSize * 0.62f;
            var start = -(iconSize + 24 + captionWidth) / 2;
            Icon(heading.Transform, "Icon", icon, Middle, iconSize, new Vector2(start + iconSize / 2, 0), Color.White);
            textLeft = iconSize + 24;
        }
        var label = Label(Stretched(heading.Transform, "Caption", textLeft, 0, 0, 0), caption, fontSize, Color.White, captionRim);
        label.ShadowColor = captionRim.WithAlpha(0.5f);
        label.ShadowOffset = new Vector2(0, fontSize / 14);
        if (subtitle != null)
            Label(Stretched(body.Transform, "Line", 30, inner * 0.6f, 30, inner * 0.1f), subtitle, fontSize * 0.55f, Color.White, captionRim, 3);
        return button;
    }

    /// <summary>A round white raised button holding an icon, for back, close and sound controls.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Vector2 anchor, float size, Vector2 position,
        Color iconColor, Action? onClick)
    {
        var rt = Pinned(parent, name, anchor, new Vector2(size), position);
        Image(rt, MenuArt.WhiteButton, raycast: true);
        var button = Clickable(rt.GameObject, onClick);
        var body = Stretched(rt.Transform, "Body", 0, 0, 0, MenuArt.Lip);
        Icon(body.Transform, "Icon", icon, Middle, size * 0.56f, Vector2.Zero, iconColor);
        return button;
    }

    /// <summary>Makes an object a button that dips a little deeper than usual and clicks audibly, then runs <paramref name="onClick"/>.</summary>
    public static Button Clickable(GameObject go, Action? onClick = null)
    {
        var button = Kit.Clicky(go.GetComponent<Button>() ?? go.AddComponent<Button>());
        button.PressedScale = 0.93f;
        if (onClick != null) button.OnClick += onClick;
        return button;
    }
}
