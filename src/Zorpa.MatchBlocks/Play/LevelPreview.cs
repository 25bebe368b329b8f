using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Drives a level screen started on its own into a state worth a screenshot, named by
/// ZORPA_CANDY_PREVIEW: "autoplay" (the bot plays at eight times the speed until the level ends), "lose" (the
/// out-of-moves panel), "moves" (the "+5 moves" offer) or "shop" (the life shop over the board). Nothing adds it outside such runs.
/// </summary>
public sealed class LevelPreview : Component
{
    /// <summary>The variable that names the preview.</summary>
    public const string Variable = "ZORPA_CANDY_PREVIEW";

    public string Mode = "";

    private Board? _scratch;

    /// <summary>Adds a preview to the scene when the variable asks for one.</summary>
    public static void AddWhenAsked(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var mode = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(mode)) return;
        world.CreateObject("LevelPreview").AddComponent<LevelPreview>().Mode = mode.Trim();
    }

    protected override void Update()
    {
        var screen = World.FindObjectOfType<LevelScreen>();
        if (screen?.Run is not { } run || screen.Board is not { } board) return;
        switch (Mode)
        {
            case "lose":
                Mode = "";
                screen.ShowLost();
                break;
            case "shop":
                Mode = "";
                screen.Shop?.Open();
                break;
            case "moves":
                Mode = "";
                screen.MoreMoves?.Open();
                break;
            case "autoplay":
                Time.TimeScale = 8;
                if (board.Busy || run.Over) return;
                _scratch ??= new Board(run.Level.Colours, 1);
                if (BlockBot.BestMove(run, _scratch, out var a, out var b)) board.StartMove(a, b);
                break;
        }
    }
}
