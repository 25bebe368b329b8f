using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The match-blocks look in the collection's UI kit: white cards on a soft shadow, bold text, purple-rimmed titles.</summary>
public static class CandyTheme
{
    public static readonly UiTheme Theme = new()
    {
        Name = "mb",
        CornerRadius = 42,
        CardRadius = 44,
        Face = new RaisedFace { LipShade = 0.64f, GlossHeight = 16 },
        Body = new TextStyle { Bold = true },
        Heading = new TextStyle
        {
            Bold = true,
            Outline = CandyPalette.Outline, OutlinePerSize = 1 / 14f,
            Shadow = CandyPalette.Outline.WithAlpha(0.5f), ShadowPerSize = 1 / 12f,
        },
        Caption = new ButtonCaption { ShadowShade = 0.5f },
        Ink = CandyPalette.Outline,
        CardColor = CandyPalette.Card,
        CardShadow = new CardShadow(new Color(0.2f, 0.1f, 0.35f, 0.22f), 12, 10),
        VeilColor = CandyPalette.Veil,
    };

    /// <summary>The kit every match-blocks screen is built with.</summary>
    public static readonly UiKit Kit = new(Theme);
}
