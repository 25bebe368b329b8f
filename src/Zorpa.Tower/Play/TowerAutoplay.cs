using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// For screenshots and the bench: with ZORPA_TOWER_DROPS set to a count, drops that many blocks by itself,
/// one every <see cref="interval"/> seconds, each put a little off the block below first, so a short run
/// shows a tall tower with cuts and falling pieces. With
/// ZORPA_TOWER_THEN set to "miss" it then drops one far off (game over), with "pause" it pauses.
/// </summary>
public sealed class TowerAutoplay : Component
{
    public const string DropsVariable = "ZORPA_TOWER_DROPS";
    public const string ThenVariable = "ZORPA_TOWER_THEN";

    public int drops;
    public string then = "";

    /// <summary>How far off the block below a drop may be; above the snap tolerance, so most drops cut.</summary>
    public float slack = 0.35f;

    public float interval = 0.12f;

    private readonly Random _random = new(12);
    private float _wait;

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
        var play = world.CreateObject("TowerAutoplay").AddComponent<TowerAutoplay>();
        play.drops = count;
        play.then = Environment.GetEnvironmentVariable(ThenVariable) ?? "";
    }

    protected override void Update()
    {
        if (GameManagerTower.Instance is not { } game) return;
        if (GameManagerTower.isGameOver || !game.HasActiveBlock || game.oldBlock == null) return;
        var x = game.activeBlock!.Transform.Position.X;
        var a = game.oldBlock.Transform.Position.X;
        if (drops <= 0)
        {
            if (then == "pause" && !game.isPaused) game.onClickPauseButton();
            if (then == "miss" && MathF.Abs(x - a) > game.activeBlockProperties!.getWidth() + 0.2f) game.Press();
            return;
        }
        _wait -= Time.DeltaTime;
        if (_wait > 0) return;
        _wait = interval;
        var block = game.activeBlock.Transform;
        block.Position = block.Position with { X = a + slack * (2 * (float)_random.NextDouble() - 1) };
        game.Press();
        drops--;
    }
}
