using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The few UI pieces the match-blocks screens are made of, in reference units of a 1080 x 1920 canvas.</summary>
public static class CandyUi
{
    /// <summary>The canvas size the screens are laid out for.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    public static Canvas Canvas(World world, string name, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        // The board and the bars above it are laid out for the full height; fitting the whole reference rect
        // keeps them apart on wider windows too.
        canvas.FitInside = true;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A rect centred on <paramref name="anchor"/> of its parent, offset by <paramref name="at"/>.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rt = parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    /// <summary>A rect filling its parent less margins.</summary>
    public static RectTransform Fill(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, left, top, right, bottom);

    public static Image Paint(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Image.AddTo(rect, sprite, color, raycast);

    /// <summary>A bold label with a soft shadow, on its own child rect filling <paramref name="parent"/>.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var text = Fill(parent, name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        text.Align = align;
        return text;
    }

    /// <summary>A title in white with a dark outline, as the collection's headings are.</summary>
    public static Text Title(Transform parent, string name, string value, float size)
    {
        var text = Label(parent, name, value, size, Color.White);
        text.OutlineColor = CandyPalette.Outline;
        text.OutlineWidth = size / 14f;
        text.ShadowColor = CandyPalette.Outline.WithAlpha(0.5f);
        text.ShadowOffset = new Vector2(0, size / 12f);
        return text;
    }

    /// <summary>A raised button that dips when pressed and clicks on every press.</summary>
    public static Button Raised(RectTransform rect, string caption, Color color, float size, Action? onClick)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Paint(rect, CandySprites.Button, color, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        var world = rect.GameObject.World;
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        if (onClick != null) button.OnClick += onClick;
        var label = Label(Fill(rect.Transform, "Caption", 0, 0, 0, 10).Transform, "Text", caption, size, Color.White);
        label.ShadowColor = color.Shade(0.5f).WithAlpha(0.8f);
        label.ShadowOffset = new Vector2(0, 3);
        return button;
    }

    /// <summary>A white card with a faint shadow under it.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 at)
    {
        var shadow = Box(parent, name + "Shadow", anchor, size + new Vector2(12), at + new Vector2(0, -10));
        Paint(shadow, CandySprites.Card, new Color(0.2f, 0.1f, 0.35f, 0.22f));
        var card = Box(parent, name, anchor, size, at);
        Paint(card, CandySprites.Card, CandyPalette.Card);
        return card;
    }

    /// <summary>A full-screen dimmer that swallows clicks under a panel.</summary>
    public static RectTransform Veil(Transform parent, string name)
    {
        var veil = Fill(parent, name);
        Paint(veil, Sprite.White, CandyPalette.Veil, raycast: true);
        return veil;
    }

    /// <summary>The text of the button's caption, to change it later.</summary>
    public static Text Caption(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.GameObject.GetComponentInChildren<Text>() ?? throw new InvalidOperationException("A raised button has a caption.");
    }
}
