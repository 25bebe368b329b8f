using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The colours of connect dots in one place: the thirteen palette entries (0 blank, 1 to 12 the pairs), the
/// board behind them, which is a mid blue-violet so that white, black, grey and the pale tints all stand
/// out, and the marks the colour-blind option draws inside the dots.
/// </summary>
public static class DotPalette
{
    public static Color[] Colors() =>
    [
        new(0, 0, 0, 0),
        new(1, 0, 0, 1),
        new(0, 0, 1, 1),
        new(1, 0, 1, 1),
        new(0, 1, 1, 1),
        new(0, 1, 0, 1),
        new(1, 0.9215686f, 0.01568628f, 1),
        new(0.5f, 0.5f, 0.5f, 1),
        new(1, 1, 1, 1),
        new(0, 0, 0, 1),
        new(0.9882353f, 0.6156863f, 0.6039216f, 1),
        new(0.9764706f, 0.8039216f, 0.6784314f, 1),
        new(0.78431374f, 0.78431374f, 0.6627451f, 1),
    ];

    /// <summary>The board's face: no pair colour is close to it.</summary>
    public static readonly Color Board = new(0.22f, 0.2f, 0.4f);

    /// <summary>The thin lines between cells.</summary>
    public static readonly Color Cell = new(0.28f, 0.26f, 0.48f);

    /// <summary>A won level's button.</summary>
    public static readonly Color Won = new(1, 0.49333334f, 0, 1);

    /// <summary>A level not yet won.</summary>
    public static readonly Color NotWon = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The screen's gradient, top and bottom.</summary>
    public static readonly Color SkyTop = new(0.45f, 0.38f, 0.85f);
    public static readonly Color SkyBottom = new(0.2f, 0.16f, 0.42f);

    /// <summary>Letters drawn inside the dots when the colour-blind option is on, one per pair colour.</summary>
    public static readonly string[] Marks = ["", "R", "B", "M", "C", "G", "Y", "+", "O", "X", "P", "S", "T"];

    /// <summary>Dark marks on light dots, white marks on dark ones.</summary>
    public static Color MarkOn(Color dot) =>
        0.2126f * dot.R + 0.7152f * dot.G + 0.0722f * dot.B > 0.5f ? new Color(0.1f, 0.08f, 0.2f) : Color.White;
}
