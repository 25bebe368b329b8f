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
    public const float RowStep = 3.8f;

    /// <summary>Height of the level manager, the board's origin.</summary>
    public const float OriginY = 1f;

    /// <summary>Bottle scale for one, two and three rows.</summary>
    public static IReadOnlyList<float> ScaleByRows { get; } = [0.72f, 0.68f, 0.68f];

    // The camera shows exactly the board width (m x (k + 1), 12 units for 14 bottles), so bottles only grow on
    // screen by growing against the step between rows. With 3.8 between rows a 0.68 bottle (foot to seated cap
    // 4.62 units, 3.14 world units) lifted by 0.5 still clears the row above by 0.16, and 14 bottles stand about
    // 127 px tall at 540 x 960; three rows then span about 11.3 units, inside the ~15 the bars leave at 9:16, and
    // the camera only backs off a little at 3:4. The camera heights are fixed per row count (2, h / 2, 3), so the
    // origin at y = 1 centres three rows between the bars and keeps one and two rows a little low, which leaves
    // the room above that a pour swings through.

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
    }
}
