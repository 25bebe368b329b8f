using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A bottle in the world dressed by <see cref="BottleChange"/>: liquid layers inside the skin's mask, the glass over
/// them and the cap on its seat. The play scene's bottles are built the same way; the preview shows them off.
/// </summary>
public static class PreviewBottle
{
    /// <summary>Builds a bottle at <paramref name="position"/> holding the colour groups <paramref name="layers"/> from the bottom up.</summary>
    public static BottleChange Build(World world, Vector2 position, IReadOnlyList<int> layers, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(layers);
        var root = world.CreateObject("Bottle", parent);
        root.Transform.LocalPosition = new Vector3(position, 0);
        var maskObject = world.CreateObject("Mask", root.Transform);
        var mask = maskObject.AddComponent<SpriteMask>();
        const float ppu = Sprite.DefaultPixelsPerUnit;
        for (var i = 0; i < layers.Count; i++)
        {
            var bottom = BottleGeometry.LayerBottomY(i, 4);
            var top = BottleGeometry.LayerBottomY(i + 1, 4);
            var layer = world.CreateObject("Liquid " + i, maskObject.Transform);
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.White;
            renderer.Color = LiquidPalette.ColorOf(layers[i]);
            renderer.VisibleInsideMask = true;
            var white = Sprite.White.WorldSize;
            layer.Transform.LocalScale = new Vector3(BottleGeometry.Width / ppu / white.X, (bottom - top + 1) / ppu / white.Y, 1);
            layer.Transform.LocalPosition = new Vector3(0, (BottleGeometry.Height / 2f - (bottom + top) / 2) / ppu, 0);
        }
        var glass = world.CreateObject("Glass", root.Transform).AddComponent<SpriteRenderer>();
        glass.SortingOrder = 1;
        var cap = world.CreateObject("Cap", root.Transform).AddComponent<SpriteRenderer>();
        cap.SortingOrder = 2;
        cap.Transform.LocalPosition = new Vector3(BottleGeometry.CapLocalOffset, 0);
        var change = root.AddComponent<BottleChange>();
        change.BottleMain = glass;
        change.BottleMask = mask;
        change.BottleCap = cap;
        return change;
    }
}
