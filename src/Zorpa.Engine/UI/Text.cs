using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A line or block of text laid out inside its rect. Sizes are in reference units. An outline or a drop
/// shadow keeps light text readable on light backgrounds. Text lets the pointer through unless asked.
/// </summary>
public class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; empty draws nothing.</summary>
    public string Value { get; set; } = "";

    /// <summary>Height of a line in reference units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at the rect's width when set; otherwise one line that may overflow.</summary>
    public bool Wrap { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A copy drawn under the text, offset by <see cref="ShadowOffset"/>; clear draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in reference units, x right and y down.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, 4);

    protected override void OnPopulate(DrawList list, RectTransform rect, Color color)
    {
        var text = Value;
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        var area = rect.LocalRectNow;
        var toScreen = AreaToScreen(rect, area, area.Size);
        if (ShadowColor.A > 0)
        {
            var shadow = Command(text, Matrix3x2.CreateTranslation(ShadowOffset) * toScreen, area.Size, Inherit(ShadowColor));
            Submit(list, shadow);
        }
        var main = Command(text, toScreen, area.Size, color);
        if (OutlineWidth > 0 && OutlineColor.A > 0)
        {
            main.OutlineColor = Inherit(OutlineColor);
            main.OutlineWidth = OutlineWidth;
        }
        Submit(list, main);
    }

    private DrawCommand Command(string text, Matrix3x2 toScreen, Vector2 size, Color color)
    {
        var cmd = DrawCommand.ForText(text, toScreen, size, FontSize, color, Align);
        cmd.Bold = Bold;
        cmd.Wrap = Wrap;
        return cmd;
    }
}
