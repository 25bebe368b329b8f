using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>The tower's look in the collection's UI kit: bold rimmed labels over the sky, round icon buttons.</summary>
internal static class TowerTheme
{
    /// <summary>Bold text without the rim, for dark text on cards.</summary>
    public static readonly TextStyle OnCard = new() { Bold = true, Wrap = true };

    public static readonly UiTheme Theme = new()
    {
        Name = "tower",
        CornerRadius = 44,
        Face = new RaisedFace { Border = new SpriteBorder(46, 46, 46, 50) },
        Disc = () => Sprite.Circle("tower-disc", 128, Color.White),
        Body = OnCard with { Outline = TowerPalette.Outline.WithAlpha(0.85f), OutlineMin = 2, OutlinePerSize = 0.06f },
        Heading = OnCard with { Outline = TowerPalette.Outline.WithAlpha(0.85f), OutlineMin = 2, OutlinePerSize = 0.06f },
        Caption = new ButtonCaption { Style = OnCard },
        Ink = TowerPalette.Outline,
    };

    /// <summary>The kit every tower screen is built with.</summary>
    public static readonly UiKit Kit = new(Theme);

    /// <summary>The size of every tower button caption.</summary>
    public const float CaptionSize = 54;
}
