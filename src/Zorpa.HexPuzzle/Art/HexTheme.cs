using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's look in the collection's UI kit: honey sky, bold brown text, white titles with a brown rim.</summary>
public static class HexTheme
{
    public static readonly UiTheme Theme = new()
    {
        Name = "hex",
        // The screens are laid out for the reference height and letterboxed sideways as they always were.
        FitInside = false,
        Face = new RaisedFace { LipShade = 0.68f },
        IconLift = 5,
        Body = new TextStyle { Bold = true },
        Heading = new TextStyle { Bold = true, Outline = HexPalette.Outline, OutlineMin = 5, Shadow = HexPalette.Outline.WithAlpha(0.45f), ShadowMin = 6 },
        Caption = new ButtonCaption { ShadowShade = 0.5f },
        Ink = HexPalette.Ink,
        ClickSound = world => Sound.PlayButton(world, SoundButton.Default),
    };

    /// <summary>The kit every puzzle screen is built with.</summary>
    public static readonly UiKit Kit = new(Theme);

    /// <summary>The soft honey background of every puzzle screen.</summary>
    public static Image Sky(Transform canvas) => Kit.Image(Kit.Stretched(canvas, "Sky"), HexSprites.Sky, Color.White);
}
