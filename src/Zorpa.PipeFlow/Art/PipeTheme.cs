/*
 * Gathers the pipe screens' look into one theme value, with colours taken mostly from PipePalette,
 * and builds from it the one kit those screens share.
 */
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The pipe game's look in the collection's UI kit: cream cards, green banners, white rimmed headlines.</summary>
public static class PipeTheme
{
    /// <summary>Regular-weight body text, for long story lines.</summary>
    public static readonly TextStyle Light = new() { Wrap = true };

    /// <summary>
    /// Static fields initialise in textual order, so this must stay above Kit, which would
    /// otherwise be built from null. Disc is a delegate: its sprite is painted when called, not
    /// here.
    /// </summary>
    public static readonly UiTheme Theme = new()
    {
        Name = "pipe",
        CornerRadius = 42,
        CardRadius = 40,
        Face = new RaisedFace { Lip = 12, LipShade = 0.62f, BodyShade = 0.92f, GlossHeight = 18 },
        Disc = () => Sprite.Custom("pipe-disc", 128, 128, c =>
        {
            // The darker lip goes first; centred 8 pixels lower than the face, it spans y 12 to
            // 128, just reaching the canvas bottom.
            c.FillCircle(64, 70, 58, new Color(0.6f, 0.6f, 0.6f));
            // Covers y 4 to 120, leaving the lip visible as a crescent below.
            c.FillCircle(64, 62, 58, new Color(0.93f, 0.93f, 0.93f));
            // Half-transparent, so it must come last to blend over the face.
            c.FillEllipse(64, 30, 30, 12, new Color(1, 1, 1, 0.5f));
        }),
        IconPixels = 128,
        IconShare = 0.52f,
        IconKeepsAspect = true,
        Body = new TextStyle { Bold = true, Wrap = true },
        Heading = new TextStyle
        {
            Bold = true, Wrap = true,
            Outline = PipePalette.Ink.WithAlpha(0.85f), OutlinePerSize = 0.07f,
            Shadow = new Color(0, 0, 0, 0.3f), ShadowPerSize = 0.08f,
        },
        Caption = new ButtonCaption { Style = new TextStyle { Bold = true, Wrap = false }, Lift = 12, ShadowShade = 0.5f, ShadowAlpha = 0.85f, ShadowDrop = 4 },
        Ink = PipePalette.Ink,
        CardColor = PipePalette.Cream,
        VeilColor = new Color(0.05f, 0.12f, 0.05f, 0.55f),
        DialogTitleColor = PipePalette.ButtonGreen,
    };

    /// <summary>The kit every pipe screen is built with.</summary>
    public static readonly UiKit Kit = new(Theme);
}
