using static Zorpa.WaterSort.WaterTheme;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// A screen laid over the hub (the calendar, the statistics): its own canvas over a veil, closed by BACK or Esc,
/// which it holds for itself while open so the hub's quit prompt does not also see it.
/// </summary>
public sealed class HubOverlay : Component
{
    /// <summary>Makes the overlay's canvas named <paramref name="name"/> with its veil.</summary>
    public static (Canvas Canvas, HubOverlay Overlay) Create(World world, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Kit.Canvas(world, name, 60);
        Kit.Veil(canvas.Transform, "Veil");
        var overlay = canvas.GameObject.AddComponent<HubOverlay>();
        world.Input.Reserve(Key.Escape, true);
        return (canvas, overlay);
    }

    /// <summary>Closes the screen.</summary>
    public void Close()
    {
        World.Input.Reserve(Key.Escape, false);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (World.Input.ReservedKeyDown(Key.Escape)) Close();
    }

    protected override void OnDestroy() => World.Input.Reserve(Key.Escape, false);
}
