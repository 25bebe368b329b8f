/*
 * Dresses the background of the play scene with a sliced soil bed, a fixed set of plants and two
 * butterflies. Build turns each row of the Plants table into one sprite object without a parent,
 * so the rows are world positions and do not follow the board's scale. Flower rows also get a Sway
 * component.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The soil bed under the board and the plants around it, placed the same way every time.</summary>
public static class GardenDecor
{
    /// <summary>
    /// Kinds 0 to 3 are flowers, 5 a bush, 6 a tuft, and 7 falls through to the stone in Build's
    /// switch.
    /// </summary>
    private static readonly (float X, float Y, int Kind, float Scale)[] Plants =
    [
        (-4.9f, 6.2f, 0, 1.1f), (4.8f, 6.6f, 5, 1.4f), (-5.0f, 2.0f, 6, 0.9f), (5.0f, 3.4f, 1, 1.0f),
        (-5.1f, -2.4f, 5, 1.2f), (5.0f, -1.2f, 2, 1.0f), (-4.8f, -6.6f, 3, 1.1f), (4.9f, -5.8f, 5, 1.3f),
        (-3.6f, -8.0f, 7, 0.8f), (3.2f, -8.1f, 6, 0.9f), (-1.0f, -8.3f, 0, 0.9f), (1.4f, 7.4f, 7, 0.8f),
        (-2.4f, 7.3f, 2, 0.9f), (5.2f, 0.9f, 6, 0.8f), (-5.2f, 4.4f, 7, 0.8f), (0.4f, -8.4f, 3, 0.8f),
    ];

    public static void Build(World world)
    {
        var bed = world.CreateObject("SoilBed").AddComponent<SpriteRenderer>();
        bed.Sprite = GardenArt.Bed;
        bed.DrawMode = SpriteDrawMode.Sliced;
        bed.Size = new Vector2(8.9f, 14.1f);
        // The bed's centre ends up at -0.2, which is 0.75 below the board object that PlayScene
        // puts at 0.55.
        bed.Transform.LocalPosition = new Vector3(0, 0.55f - 0.75f, 0);
        bed.SortingLayerName = "Background";
        bed.SortingOrder = 2;
        foreach (var (x, y, kind, scale) in Plants)
        {
            var r = world.CreateObject("Plant").AddComponent<SpriteRenderer>();
            r.Sprite = kind switch { <= 3 => GardenArt.Flower(kind), 5 => GardenArt.Bush, 6 => GardenArt.Tuft, _ => GardenArt.Stone };
            r.Transform.LocalPosition = new Vector3(x, y, 0);
            r.Transform.LocalScale = new Vector3(scale, scale, 1);
            r.SortingLayerName = "Background";
            r.SortingOrder = 3;
            // The position sets the phase, so the flowers rock out of step: the row at (-4.9, 6.2)
            // gets -8.33 + 6.2 = -2.13.
            if (kind <= 3) r.GameObject.AddComponent<Sway>().Phase = x * 1.7f + y;
        }
        Butterfly.Add(world, new System.Numerics.Vector2(0, 7.4f), 0f);
        Butterfly.Add(world, new System.Numerics.Vector2(0, -8.0f), 2.1f);
    }
}
