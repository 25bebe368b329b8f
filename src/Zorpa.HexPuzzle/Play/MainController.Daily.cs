using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

public sealed partial class MainController
{
    private static readonly HexBlockPuzzle Puzzle = new();

    /// <summary>The daily puzzle played, or null for the chosen level.</summary>
    public DailyPlayRequest? daily;

    /// <summary>Hints shown on this board since it was last started.</summary>
    public int hintsUsed;

    private DailyWinCard? _dailyCard;
    private CompleteDialog? _complete;
    private PuzzleRating? _rating;

    // A daily: the level from its text, no saved layout, gift or unlock; titled by the day.
    private bool StartDaily()
    {
        if (DailySession.For(World, HexBlockPuzzle.Id) is not { } request || region == null) return false;
        var level = LevelFiles.Read(request.Level.Text, out var problem);
        if (level == null)
        {
            Log.Warning("The daily hex level was refused: " + problem);
            return false;
        }
        daily = request;
        region.Completed += OnComplete;
        region.Load(level, new LevelPrefs());
        GameState.canPlay = true;
        if (levelLabel != null)
        {
            levelLabel.Value = request.Title;
            levelLabel.FontSize = 64;
            levelLabel.GameObject.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(800, 110);
        }
        _dailyCard = DailyWinCard.Build(HexTheme.Kit, Transform, request.Title, () => SceneChanger.LoadScene(World, BackScene ?? HexScenes.LevelList));
        return true;
    }

    private void CompleteDaily(int numTile)
    {
        Sound.Play(World, SoundOther.Complete);
        var card = _dailyCard;
        PuzzleWins.Record(World, Puzzle, "", daily!.Level, new PuzzlePlay(0, hintsUsed), daily.Date,
            (rating, _) => { if (card is { IsDestroyed: false }) card.Rated(rating); });
        Timer.Schedule(this, numTile * 0.03f + 0.7f, () => card?.Open());
    }

    // The level's stars follow the hints used; the rating arrives before the dialog opens, or lights it when it does.
    private void RateWin()
    {
        _rating = null;
        var text = new Assets(World.AssetsPath).TryLoadText(LevelFiles.AssetPath(GameState.chosenWorld, GameState.chosenLevel), out var json, out _) ? json : "";
        PuzzleWins.Record(World, Puzzle, StarsKey(GameState.chosenWorld, GameState.chosenLevel), new PuzzleLevel(HexBlockPuzzle.Id, text),
            new PuzzlePlay(0, hintsUsed), null, (rating, _) =>
            {
                _rating = rating;
                if (_complete is { IsDestroyed: false } dialog) dialog.Rated(rating);
            });
    }

    /// <summary>The key of a level's stars in the store: "W1_L4".</summary>
    public static string StarsKey(int world, int level) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"W{world}_L{level}");
}
