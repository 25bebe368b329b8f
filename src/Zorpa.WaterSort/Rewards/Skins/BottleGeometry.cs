using System.Numerics;

namespace Zorpa.WaterSort;

/// <summary>
/// The frame every bottle skin is drawn in, so bottles, masks and caps line up whatever the skin. Sprite pixels,
/// y down; every bottle sprite is <see cref="Width"/> x <see cref="Height"/> at 100 pixels per world unit with its
/// pivot in the centre, and its mask sprite is the same size with the same pivot.
/// </summary>
public static class BottleGeometry
{
    /// <summary>The bottle sprites' size in pixels and their middle column.</summary>
    public const int Width = 150;
    public const int Height = 420;
    public const float CentreX = Width / 2f;

    /// <summary>The top of the glass opening; every skin has the same mouth so every cap fits.</summary>
    public const float MouthY = 18;

    /// <summary>Half the width of the opening.</summary>
    public const float MouthHalfWidth = 32;

    /// <summary>The lowest point of the glass inside; liquid stacks up from here.</summary>
    public const float BottomY = 410;

    /// <summary>The highest line liquid reaches in a full bottle, well under the lip of every skin.</summary>
    public const float FillTopY = 104;

    /// <summary>Cap sprites are 110 x 84 pixels; their pivot sits on this seat line, 14 pixels above their bottom edge.</summary>
    public const int CapWidth = 110;
    public const int CapHeight = 84;
    public const float CapSeatFromBottom = 14;

    /// <summary>Where a cap's pivot goes on a bottle, in the bottle's local world units from its pivot (y up).</summary>
    public static Vector2 CapLocalOffset => new(0, (Height / 2f - (MouthY + 10)) / 100f);

    /// <summary>The pixel row inside the bottle where liquid layer <paramref name="layer"/> of <paramref name="layers"/> starts (counted from the bottom).</summary>
    public static float LayerBottomY(int layer, int layers) => BottomY - (BottomY - FillTopY) * layer / Math.Max(1, layers);
}
