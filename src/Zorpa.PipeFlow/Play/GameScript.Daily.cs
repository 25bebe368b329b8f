using static Zorpa.PipeFlow.PipeTheme;
using System.Globalization;
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

public sealed partial class GameScript
{
    private static readonly PipeFlowPuzzle Puzzle = new();

    /// <summary>The daily puzzle played, or null for a level of a section.</summary>
    public DailyPlayRequest? daily;

    /// <summary>The taps that turned a cell on this board.</summary>
    public int turnsMade;

    public StarRow? completeStars;
    public Text? completePerfect;
    public Transform? dailyCanvas;
    private DailyWinCard? _dailyCard;

    // A daily: the level from its text on the first section's garden, titled by the day, no lessons and no limit.
    private bool StartDaily()
    {
        if (DailySession.For(World, PipeFlowPuzzle.Id) is not { } request) return false;
        if (!PipeLevelReader.TryRead(request.Level.Text, out var level, out var reason))
        {
            Log.Warning("The daily pipe level was refused: " + reason);
            return false;
        }
        daily = request;
        MapHandler.Build(World, 1);
        Play(level);
        sproutCount = Board!.SproutCount;
        firstHint?.SetActive(false);
        currentLevelText.Value = request.Title;
        if (dailyCanvas != null) _dailyCard = DailyWinCard.Build(Kit, dailyCanvas, request.Title, () => World.Scenes.LoadScene("MainMenu"));
        return true;
    }

    private void CompleteDaily()
    {
        var card = _dailyCard;
        PuzzleWins.Record(World, Puzzle, "", daily!.Level, new PuzzlePlay(turnsMade, 0), daily.Date,
            (rating, _) => { if (card is { IsDestroyed: false }) card.Rated(rating); });
        outOfMoves.SetActive(false);
        card?.Open();
        isFinish = false;
    }

    // A section's level is rated by its taps against the solver's.
    private void RateWin(int number)
    {
        if (Board == null || MapHandler.Get(number - 1) is not { } level) return;
        var stars = completeStars;
        var perfect = completePerfect;
        stars?.Show(0);
        perfect?.GameObject.SetActive(false);
        PuzzleWins.Record(World, Puzzle, StarsKey(Section, number), new PuzzleLevel(PipeFlowPuzzle.Id, PipeLevelWriter.Write(level)),
            new PuzzlePlay(turnsMade, 0), null, (rating, _) =>
            {
                if (stars is { IsDestroyed: false }) stars.Show(rating.Stars);
                if (perfect is { IsDestroyed: false }) perfect.GameObject.SetActive(rating.Perfect);
            });
    }

    /// <summary>The key of a level's stars in the store: "2_5" for level 5 of section 2.</summary>
    public static string StarsKey(int section, int number) =>
        section.ToString(CultureInfo.InvariantCulture) + "_" + number.ToString(CultureInfo.InvariantCulture);
}
