using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    private static readonly WaterSortPuzzle Puzzle = new();

    /// <summary>The daily puzzle played instead of a normal level, or null.</summary>
    public DailyPlayRequest? Daily;

    /// <summary>The daily's level as read from its text, set with <see cref="Daily"/>.</summary>
    public Level? DailyLevel;

    /// <summary>The card shown over a won daily.</summary>
    public DailyWinCard? DailyCard;

    /// <summary>The stars of the level-complete panel, lit by the rating of a normal win.</summary>
    public StarRow? CompleteStars;

    /// <summary>The "Perfect!" line of the level-complete panel.</summary>
    public Text? CompletePerfect;

    /// <summary>Hints taken on this board.</summary>
    public int HintsUsed { get; private set; }

    /// <summary>True while a daily puzzle is played.</summary>
    public bool IsDaily => Daily != null && DailyLevel != null;

    /// <summary>The daily asked of the water sort, read into a level; null (and a log line) when its text is refused.</summary>
    public static (DailyPlayRequest, Level)? DailyOf(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (DailySession.For(world, WaterSortPuzzle.Id) is not { } request) return null;
        var read = LevelAssetReader.Read(request.Level.Text, "daily");
        if (read.IsClean && read.Group.levels.Count == 1) return (request, read.Group.levels[0]);
        world.Log.Warning("The daily water sort level was refused: " + string.Join("; ", read.Problems));
        return null;
    }

    private void CountHint() => HintsUsed++;

    // A daily win: no progress key, no level-complete panel with its coins; the day is stored and the card shows.
    private void EndDaily()
    {
        CurrentState = State.Over;
        if (_winClip != null && AudioManager.IsSoundEnable) World.Audio.PlayOneShot(_winClip, 0.35f);
        var card = DailyCard;
        PuzzleWins.Record(World, Puzzle, "", Daily!.Level, new PuzzlePlay(BoardPours, HintsUsed), Daily.Date,
            (rating, _) => { if (card is { IsDestroyed: false }) card.Rated(rating); });
        Invoke(nameof(OpenDailyCard), 1f);
    }

    private void OpenDailyCard() => DailyCard?.Open();

    // A normal win is rated too: its stars go to the level list and the panel.
    private void RateWin()
    {
        var level = new PuzzleLevel(WaterSortPuzzle.Id, LevelAssetWriter.Write(new LevelGroup([Level with { no = 1 }])));
        var stars = CompleteStars;
        var perfect = CompletePerfect;
        stars?.Show(0);
        perfect?.GameObject.SetActive(false);
        PuzzleWins.Record(World, Puzzle, StarsKey(GameMode, Level.no), level, new PuzzlePlay(BoardPours, HintsUsed), null, (rating, _) =>
        {
            if (stars is { IsDestroyed: false }) stars.Show(rating.Stars);
            if (perfect is { IsDestroyed: false }) perfect.GameObject.SetActive(rating.Perfect);
        });
    }

    /// <summary>The key of a level's stars in the store (see <see cref="PlayStats.StarsKey"/>): "Easy_12".</summary>
    public static string StarsKey(GameMode mode, int no) => mode + "_" + no.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
