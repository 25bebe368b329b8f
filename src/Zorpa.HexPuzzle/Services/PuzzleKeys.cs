namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's keys in the encrypted settings.</summary>
public static class PuzzleKeys
{
    public const string Hint = "hint";
    public const int DefaultHints = 5;
    public const string SoundEnabled = "sound_enabled";
    public const string MusicEnabled = "music_enabled";
    public const string InitGame = "init_game";
    public const string RateGame = "rate_game";

    /// <summary>The level the game scene's background follows: the one being played, written when it opens.</summary>
    public const string CurrentLevel = "current_level";

    /// <summary>The UTC day ("yyyy-MM-dd") whose daily gift was opened.</summary>
    public const string DailyGift = "daily_gift_day";

    public static string UnlockedLevel(int world) => "unlocked_level_world_" + world;
    public static string LevelData(int world, int level) => "level_data_" + world + "_" + level;
    public static string NumMove(int world, int level) => "num_move_" + world + "_" + level;
    public static string ReceivedGift(int world, int level) => "received_gift_" + world + "_" + level;
    public static string EnterScene(string sceneName) => "numof_enter_scene_" + sceneName;

    /// <summary>The plain key the start-up answer's report id is kept under.</summary>
    public const string ReportId = "ri";
}
