using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The play scene's board values: the skin lists and bottle template of the level manager, where the board
/// stands, the row step and the bottle size per row count.
/// </summary>
public static class MainGameBoard
{
    /// <summary>Vertical step between rows, in world units.</summary>
    public const float RowStep = 4.4f;

    /// <summary>Height of the level manager, the board's origin.</summary>
    public const float OriginY = 1f;

    /// <summary>
    /// How high above a bottle's origin, in its own units, a pour into it reaches: the pouring bottle's spout
    /// comes to 5 units above the target and the far corner of its tilted glass (across the lip from the spout)
    /// rises above that. The camera keeps this between the bars for the top row, so a pour never passes under the
    /// top bar. The fit adds half a world unit for a lifted bottle on top, which covers the last 0.4 units up to a
    /// scale of 1.25.
    /// </summary>
    public static readonly float PourTopUnits = Holder.PourHeight + TiltedRise(Holder.PourAngle) - 0.4f;

    // The far top corner of the glass seen from the spout, turned by the tilt: how far it stands above the spout.
    private static float TiltedRise(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var across = BottleArt.GlassWidth / 2f + BottleArt.SpoutX;
        var up = BottleArt.LipTopY - BottleArt.MouthY;
        return across * MathF.Sin(a) + up * MathF.Cos(a);
    }

    /// <summary>Bottle scale for one, two and three rows.</summary>
    public static IReadOnlyList<float> ScaleByRows { get; } = [1.25f, 0.8f, 0.78f];

    // The camera shows the board width (m x (k + 1), 12 units for 14 bottles) unless the rows or a pour would
    // reach under the bars, so bottles grow on screen by growing against their column (2 units) and the step
    // between rows. One row has the height to spare: at 1.25 the straight tube (1.12 units wide in its frame) fills
    // 70 % of its column. With 4.4 between rows a 0.8 bottle (foot to seated cap 4.62 units, 3.7 world units)
    // lifted by 0.5 still clears the row above, and 14 bottles in three rows stand about 165 px tall at 540 x 960;
    // the camera backs off a little at 3:4. The camera centres the board with the room above it that a pour swings
    // through between the bars, so on tall screens the board comes down into the room above the bottom bar.

    /// <summary>Gives <paramref name="manager"/> the skin lists, the bottle template and the board values.</summary>
    public static void Setup(World world, LevelManager manager)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(manager);
        manager.Bottles = [.. SkinCatalog.Bottles];
        manager.BottlesMask = [.. SkinCatalog.BottlesMask];
        manager.BottlesCap = [.. SkinCatalog.BottlesCap];
        manager._holderTemplate = BottleFactory.Template(world);
        manager.Transform.Position = new Vector3(0, OriginY, 0);
        manager.rowHeightDiff = RowStep;
        manager.holderScaleByRows = [.. ScaleByRows];
        manager.bottleTopUnits = PourTopUnits;
    }
}
