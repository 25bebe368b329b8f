using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>The top bar of a full-screen menu: a back button on the left, the title, and room on the right.</summary>
public static class MenuHeader
{
    /// <summary>Height of the bar in reference units.</summary>
    public const float Height = 230;

    /// <summary>Builds the bar; <paramref name="onBack"/> runs when the back button is clicked.</summary>
    public static RectTransform Build(Transform screen, string title, Action onBack)
    {
        var bar = screen.GameObject.World.Ui.CreateRect("Header", screen);
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        bar.Pivot = Top;
        bar.SizeDelta = new Vector2(0, Height);
        IconButton(bar.Transform, "Back", MenuArt.Back, new Vector2(0, 0.5f), 140, new Vector2(110, 0), MenuPalette.BlueBottom, onBack)
            .RectTransform.Pivot = Middle;
        Title(Stretched(bar.Transform, "Title", 200, 0, 310, 0), title, 80);
        return bar;
    }

    /// <summary>A rounded chip at the bar's right holding an icon and a number; returns the number's text.</summary>
    public static Text Chip(RectTransform bar, Sprite icon, Color iconColor, string value)
    {
        var chip = Pinned(bar.Transform, "Chip", new Vector2(1, 0.5f), new Vector2(290, 100), new Vector2(-32, 0));
        chip.Pivot = new Vector2(1, 0.5f);
        Image(chip, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.85f));
        Icon(chip.Transform, "Icon", icon, new Vector2(0, 0.5f), 76, new Vector2(52, 0), iconColor).RectTransform.Pivot = Middle;
        return Label(Stretched(chip.Transform, "Value", 92, 0, 24, 0), value, 44, MenuPalette.Ink, align: TextAlign.Center);
    }
}
