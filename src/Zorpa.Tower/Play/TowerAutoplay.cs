using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// For screenshots and the bench: with ZORPA_TOWER_DROPS set to a count, drops that many blocks by itself,
/// each when the block is nearly over the one below, so the tower shows cuts and falling pieces.
/// </summary>
public sealed class TowerAutoplay : Component
{
    public const string DropsVariable = "ZORPA_TOWER_DROPS";

    public int drops;

    /// <summary>How far off the block below a drop may be; above the snap tolerance, so most drops cut.</summary>
    public float slack = 0.35f;

    public static void AddWhenAsked(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var text = Environment.GetEnvironmentVariable(DropsVariable);
        if (string.IsNullOrWhiteSpace(text)) return;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 0)
        {
            world.Log.Warning(DropsVariable + " is not a count: " + text);
            return;
        }
        world.CreateObject("TowerAutoplay").AddComponent<TowerAutoplay>().drops = count;
    }

    protected override void Update()
    {
        if (drops <= 0 || GameManagerTower.Instance is not { } game) return;
        if (GameManagerTower.isGameOver || !game.HasActiveBlock || game.oldBlock == null) return;
        var x = game.activeBlock!.Transform.Position.X;
        var a = game.oldBlock.Transform.Position.X;
        if (MathF.Abs(x - a) > slack) return;
        game.Press();
        drops--;
    }
}
