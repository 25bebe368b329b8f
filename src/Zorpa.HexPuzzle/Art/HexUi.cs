using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Builders for the puzzle's screens in the collection's look, in reference units of a 1080 x 1920 canvas.</summary>
public static class HexUi
{
    public static readonly Vector2 Reference = new(1080, 1920);

    public static Canvas Canvas(World world, string name, int sortingOrder)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Fill(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, left, top, right, bottom);

    public static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Zorpa.Engine.Image.AddTo(rect, sprite, color, raycast);

    /// <summary>A label filling the rect (on a child when the rect already draws something).</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, bool bold = true)
    {
        if (rect.GameObject.GetComponent<Graphic>() != null) rect = Fill(rect.Transform, "Label");
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>A title in white with the dark outline the collection uses on light backgrounds.</summary>
    public static Text Title(RectTransform rect, string value, float size)
    {
        var text = Label(rect, value, size, Color.White);
        text.OutlineColor = HexPalette.Outline;
        text.OutlineWidth = 5;
        text.ShadowColor = HexPalette.Outline.WithAlpha(0.45f);
        text.ShadowOffset = new Vector2(0, 6);
        return text;
    }

    /// <summary>A raised button with a caption; it clicks with the button sound unless its handler plays it.</summary>
    public static Button Button(RectTransform rect, string caption, Color color, float fontSize, Action? onClick, bool clickSound = true)
    {
        Image(rect, HexSprites.Button, color, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        if (clickSound) button.OnClick += () => Sound.PlayButton(rect.GameObject.World, SoundButton.Default);
        if (onClick != null) button.OnClick += onClick;
        if (caption.Length > 0)
        {
            var label = Label(Fill(rect.Transform, "Label", 0, 0, 0, 10), caption, fontSize, Color.White);
            label.ShadowColor = color.Shade(0.5f).WithAlpha(0.8f);
            label.ShadowOffset = new Vector2(0, 3);
        }
        return button;
    }

    /// <summary>A round raised button with an icon.</summary>
    public static Button IconButton(RectTransform rect, IconKind icon, Color color, Action? onClick)
    {
        var button = Button(rect, "", color, 0, onClick);
        var size = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.56f;
        var iconRect = At(rect.Transform, "Icon", new Vector2(0.5f), new Vector2(size), new Vector2(0, 5));
        Image(iconRect, HexSprites.Icon(icon), Color.White);
        return button;
    }

    /// <summary>The soft honey background of every puzzle screen.</summary>
    public static void Sky(Transform canvas) => Image(Fill(canvas, "Sky"), HexSprites.Sky, Color.White);
}
