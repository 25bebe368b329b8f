using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The connect-dots look in the collection's UI kit: every label bold and white with a deep ink rim, buttons
/// on the gradient faces of <see cref="DotArt"/> that dip a little deeper than elsewhere.
/// </summary>
public static class DotTheme
{
    /// <summary>The deep ink of outlines and shadows.</summary>
    public static readonly Color Ink = new(0.14f, 0.1f, 0.3f);

    private static readonly TextStyle Rimmed = new()
    {
        Bold = true,
        Outline = Ink.WithAlpha(0.85f), OutlineMin = 2, OutlinePerSize = 1 / 16f,
        Shadow = Ink.WithAlpha(0.4f), ShadowPerSize = 1 / 14f,
    };

    public static readonly UiTheme Theme = new()
    {
        Name = "cd",
        Body = Rimmed,
        Heading = Rimmed,
        Caption = new ButtonCaption { Style = Rimmed, Lift = DotArt.Lip, ShadowShade = null },
        IconLift = DotArt.Lip / 2f,
        IconKeepsAspect = true,
        Ink = Ink,
        PressedScale = 0.93f,
        // The screens play their own sounds.
        ClickSound = null,
    };

    /// <summary>The kit every connect-dots screen is built with.</summary>
    public static readonly UiKit Kit = new(Theme);

    /// <summary>A label whose text comes from a key of the text table, refreshed when a language is selected.</summary>
    public static Text Localized(RectTransform rect, string key, float size, TextAlign align = TextAlign.Center)
    {
        var text = Kit.Label(rect, key, size, align: align);
        var localizer = text.GameObject.AddComponent<TextLocalizer>();
        localizer.key = key;
        localizer.text = text;
        return text;
    }
}
