using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Small factories for the screens built in code: canvases, rects, images, labels, raised buttons and
/// progress bars in the collection's look. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
public static class UiBuilder
{
    /// <summary>The canvas size every screen is laid out for.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Creates a screen-filling canvas; a higher <paramref name="sortingOrder"/> draws on top.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        var go = world.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.SortingOrder = sortingOrder;
        // The whole reference rect stays on screen at every allowed aspect: narrow screens get more height,
        // wide ones more width, and nothing laid out to the reference is cut off.
        canvas.FitInside = true;
        return canvas;
    }

    /// <summary>Creates an empty rect that fills its parent, less margins.</summary>
    public static RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, left, top, right, bottom);

    /// <summary>Creates an empty rect pinned at <paramref name="anchor"/> of its parent (pivot there too).</summary>
    public static RectTransform Pinned(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);

    /// <summary>Adds an image to a rect; sliced sprites are drawn nine-sliced.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Zorpa.Engine.Image.AddTo(rect, sprite, color, raycast);

    /// <summary>
    /// Adds a label filling <paramref name="rect"/>. A rect draws one graphic, so when it already has an image
    /// the label goes on a child that fills it.
    /// </summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.GameObject.GetComponent<Graphic>() != null) rect = Stretched(rect.Transform, "Label");
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Align = align;
        return text;
    }

    /// <summary>Creates a label in a rect that fills its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        Label(Stretched(parent, name), value, fontSize, color, bold, align);

    /// <summary>
    /// Creates a raised button of colour <paramref name="color"/> with a bold white caption. The button dips
    /// while pressed; <paramref name="onClick"/> runs on each click.
    /// </summary>
    public static Button RaisedButton(RectTransform rect, string caption, Color color, float fontSize, Action? onClick)
    {
        Image(rect, UiSprites.Button, color, raycast: true);
        var button = Clicky(rect.GameObject.AddComponent<Button>());
        if (onClick != null) button.OnClick += onClick;
        var label = Label(Stretched(rect.Transform, "Label", 0, 0, 0, 10), caption, fontSize, Color.White, bold: true);
        label.ShadowColor = color.Shade(0.55f).WithAlpha(0.8f);
        label.ShadowOffset = new Vector2(0, 3);
        return button;
    }

    /// <summary>Makes a button play the "click" sound on every click, before its other listeners.</summary>
    public static Button Clicky(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var world = button.GameObject.World;
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        return button;
    }

    /// <summary>Lays a soft shadow under a rect, as a sibling placed just before it.</summary>
    public static Image ShadowUnder(RectTransform target, Vector2 offset, float strength = 1f)
    {
        var parent = target.Transform.Parent ?? throw new InvalidOperationException("A shadow needs the target's parent.");
        var rt = parent.GameObject.World.CreateObject(target.Name + "Shadow", parent).AddComponent<RectTransform>();
        rt.AnchorMin = target.AnchorMin;
        rt.AnchorMax = target.AnchorMax;
        rt.Pivot = target.Pivot;
        var spread = UiSprites.ShadowSpread;
        rt.SizeDelta = target.SizeDelta + new Vector2(2 * spread);
        rt.AnchoredPosition = target.AnchoredPosition + offset;
        rt.Transform.SetSiblingIndex(target.Transform.GetSiblingIndex());
        return Image(rt, UiSprites.Shadow, new Color(1, 1, 1, Math.Clamp(strength, 0f, 1f)));
    }

    /// <summary>
    /// Creates a non-interactive progress bar: a pill track with a filled pill inside, ranging
    /// <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public static Slider ProgressBar(RectTransform rect, float min, float max, Color track, Color fill)
    {
        Image(rect, UiSprites.Pill, track);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        var area = Stretched(rect.Transform, "FillArea", 4, 4, 4, 4);
        var fillRect = Stretched(area.Transform, "Fill");
        Image(fillRect, UiSprites.Pill, fill);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        return slider;
    }
}
