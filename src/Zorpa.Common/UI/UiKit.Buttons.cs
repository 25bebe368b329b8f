using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

public sealed partial class UiKit
{
    /// <summary>
    /// Makes <paramref name="rect"/> a raised button of <paramref name="color"/> with a caption (none when empty).
    /// It dips while pressed, plays the theme's click, then runs <paramref name="onClick"/> on each click.
    /// <paramref name="face"/> replaces the theme's face (drawn untinted when <paramref name="color"/> is white).
    /// </summary>
    public Button Button(RectTransform rect, string caption, Color color, float fontSize, Action? onClick, Sprite? face = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Image(rect, face ?? ButtonFace, color, raycast: true);
        var button = Clicky(rect.GameObject.AddComponent<Button>());
        if (onClick != null) button.OnClick += onClick;
        if (caption.Length > 0) Caption(rect, caption, color, fontSize);
        return button;
    }

    /// <summary>A raised button holding an icon sprite; round on the theme's disc unless <paramref name="face"/> is given.</summary>
    public Button IconButton(RectTransform rect, Sprite icon, Color color, Action? onClick, Sprite? face = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Image(rect, face ?? DiscFace, color, raycast: true);
        var button = Clicky(rect.GameObject.AddComponent<Button>());
        if (onClick != null) button.OnClick += onClick;
        var side = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * Theme.IconShare;
        var glyph = Pinned(rect.Transform, "Icon", UiAnchor.Middle, new Vector2(side), new Vector2(0, Theme.IconLift));
        Image(glyph, icon, Color.White).PreserveAspect = Theme.IconKeepsAspect;
        return button;
    }

    /// <summary>A raised button holding one of the engine's icons.</summary>
    public Button IconButton(RectTransform rect, IconKind icon, Color color, Action? onClick, Sprite? face = null) =>
        IconButton(rect, Icon(icon), color, onClick, face);

    /// <summary>The theme's white sprite of an engine icon, painted once.</summary>
    public Sprite Icon(IconKind icon) => Theme.IconSprite?.Invoke(icon)
        ?? _icons.GetOrAdd(icon, k => Sprite.Icon(Theme.Name + "-icon-" + k, k, Theme.IconPixels, Color.White));

    /// <summary>Gives a button the theme's dip and click sound, the sound before its other listeners.</summary>
    public Button Clicky(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.PressedScale = Theme.PressedScale;
        if (Theme.ClickSound is { } sound)
        {
            var world = button.GameObject.World;
            button.OnClick += () => sound(world);
        }
        return button;
    }

    /// <summary>The caption of a button made by the kit, or null.</summary>
    public static Text? CaptionOf(Component button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return CaptionOf(button.GameObject);
    }

    /// <summary>The caption of a button made by the kit on <paramref name="button"/>, or null.</summary>
    public static Text? CaptionOf(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find("Label")?.GameObject.GetComponent<Text>();
    }

    private void Caption(RectTransform rect, string caption, Color color, float fontSize)
    {
        var look = Theme.Caption;
        var label = Label(Stretched(rect.Transform, "Label", 0, 0, 0, look.Lift), caption, fontSize, Color.White, look.Style);
        if (look.ShadowShade is not { } shade) return;
        label.ShadowColor = color.Shade(shade).WithAlpha(look.ShadowAlpha);
        label.ShadowOffset = new Vector2(0, look.ShadowDrop);
    }
}
