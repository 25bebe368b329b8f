using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Builds the "Highest Point" marker: the best score's number, a caption and a thin bar across the tower's
/// front. The game puts the marker one block above the best block (where the next one would land), so its
/// parts hang one block lower and the bar lies on the best block's top face.
/// </summary>
internal static class TowerMarker
{
    public static GameObject Build(World world, float left)
    {
        var size = TowerScene.BlockSize;
        var go = world.CreateObject(GameManagerTower.MarkerName);
        go.Transform.Position = new Vector3(0, GameManagerTower.MarkerHiddenY, size.Z * 0.5f + 0.05f);
        var drop = -size.Y;
        var number = world.CreateObject("Best Number", go.Transform);
        number.Transform.LocalPosition = new Vector3(left - 0.9f, drop + 0.2f, 0);
        Text(number, "0", 0.8f);
        var caption = world.CreateObject("Best Caption", go.Transform);
        caption.Transform.LocalPosition = new Vector3(left - 0.9f, drop + 0.72f, 0);
        Text(caption, "BEST", 0.38f);
        var bar = world.CreateObject("Bar", go.Transform);
        bar.Transform.LocalPosition = new Vector3(-0.4f, drop, 0);
        var box = bar.AddComponent<BoxRenderer>();
        box.Size = new Vector3(size.X + 0.8f, 0.07f, 0.07f);
        box.Color = TowerPalette.Marker;
        return go;
    }

    private static void Text(GameObject go, string value, float size)
    {
        var text = go.AddComponent<TextMesh>();
        text.Text = value;
        text.FontSize = size;
        text.BoxSize = new Vector2(1.6f, size * 1.4f);
        text.Color = TowerPalette.Marker;
        text.OutlineColor = TowerPalette.Outline;
        text.OutlineWidth = size * 0.06f;
        text.Perspective = true;
    }
}
