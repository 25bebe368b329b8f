using System.Numerics;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>How far the touch area reaches beyond the glass frame on each side, in the bottle's units, where there is room.</summary>
    public const float TouchMargin = 0.2f;

    /// <summary>
    /// Gives the touch area the frame's width plus its margin, but no more than <paramref name="maxWidth"/> (the
    /// bottle's column, in its own units), so neighbouring bottles never share a point.
    /// </summary>
    public void FitTouchWidth(float maxWidth)
    {
        if (TouchArea is not { } touch) return;
        var width = MathF.Min(BottleArt.GlassWidth + 2 * TouchMargin, maxWidth);
        touch.Size = new Vector2(width, touch.Size.Y);
    }

    /// <summary>True when <paramref name="point"/> (world units) lies in the touch area as it is at the bottle's place on the board.</summary>
    public bool HomeContains(Vector2 point)
    {
        if (TouchArea is not { } touch) return false;
        var scale = Transform.LossyScale;
        var centre = new Vector2(OriginalPoint.X + touch.Offset.X * scale.X, OriginalPoint.Y + touch.Offset.Y * scale.Y);
        var half = new Vector2(touch.Size.X * MathF.Abs(scale.X), touch.Size.Y * MathF.Abs(scale.Y)) * 0.5f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }
}
