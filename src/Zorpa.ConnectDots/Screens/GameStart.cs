using System.Globalization;
using Zorpa.Common.Daily;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Readies the run's state when the play screen is started on its own, as the level menu would. For
/// screenshots and benchmarks, ZORPA_DOTS_LEVEL ("difficulty:level", level from 1) chooses the level and
/// ZORPA_DOTS_DRAW lays that many pairs of its solution once the board is up.
/// </summary>
public sealed class GameStart : Component
{
    public const string LevelVariable = "ZORPA_DOTS_LEVEL";
    public const string DrawVariable = "ZORPA_DOTS_DRAW";

    protected override void Awake()
    {
        GameManager.getInstance(World).init();
        var data = GameData.getInstance();
        data.dailyLevel = null;
        if (DailySession.For(World, ConnectDotsPuzzle.Id) is { } daily)
        {
            data.dailyLevel = DotLevelReader.ReadLine(DotLevelReader.Lines(daily.Level.Text), 0, "daily", out var problem);
            if (data.dailyLevel == null) Log.Warning("The daily connect dots level was refused: " + problem);
            else return;
        }
        var level = Environment.GetEnvironmentVariable(LevelVariable);
        if (string.IsNullOrWhiteSpace(level)) return;
        var parts = level.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var d)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && d <= 4 && n >= 1 && n <= 50)
        {
            GameData.difficulty = d;
            GameData.getInstance().cLevel = n - 1;
        }
        else Log.Warning(LevelVariable + " is not difficulty:level: " + level);
    }

    protected override void Update()
    {
        var draw = Environment.GetEnvironmentVariable(DrawVariable);
        Enabled = false;
        if (!int.TryParse(draw, NumberStyles.None, CultureInfo.InvariantCulture, out var pairs)) return;
        var rules = World.FindObjectOfType<LinkDot>()?.Rules;
        if (rules == null) return;
        for (var c = 1; c <= pairs && c <= GameData.getInstance().dotPoses.Count; c++)
        {
            rules.BeginTip(c);
            rules.FinishTip();
        }
    }
}
