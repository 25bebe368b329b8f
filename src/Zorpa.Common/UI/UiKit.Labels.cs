using Zorpa.Engine;

namespace Zorpa.Common;

public sealed partial class UiKit
{
    /// <summary>
    /// Adds a label filling <paramref name="rect"/> in the theme's body style (or <paramref name="style"/>).
    /// A rect draws one graphic, so when it already has one the label goes on a child "Label" that fills it.
    /// </summary>
    public Text Label(RectTransform rect, string value, float size, Color? color = null, TextStyle? style = null, TextAlign align = TextAlign.Center)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.GameObject.GetComponent<Graphic>() != null) rect = Stretched(rect.Transform, "Label");
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Theme.TextColor;
        text.Align = align;
        (style ?? Theme.Body).ApplyTo(text, size);
        return text;
    }

    /// <summary>Creates a label on a new rect named <paramref name="name"/> that fills <paramref name="parent"/>.</summary>
    public Text Label(Transform parent, string name, string value, float size, Color? color = null, TextStyle? style = null, TextAlign align = TextAlign.Center) =>
        Label(Stretched(parent, name), value, size, color, style, align);

    /// <summary>A heading in the theme's heading style (white with the dark rim, unless <paramref name="color"/> says otherwise).</summary>
    public Text Heading(RectTransform rect, string value, float size, Color? color = null, TextAlign align = TextAlign.Center) =>
        Label(rect, value, size, color ?? Color.White, Theme.Heading, align);

    /// <summary>A heading on a new rect named <paramref name="name"/> that fills <paramref name="parent"/>.</summary>
    public Text Heading(Transform parent, string name, string value, float size, Color? color = null) =>
        Heading(Stretched(parent, name), value, size, color);
}
