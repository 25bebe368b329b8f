namespace Zorpa.PipeFlow;

/// <summary>The settings keys of the pipe game.</summary>
public static class Constant
{
    public const string SECTION_ID = "sectionID";
    public const string BUY_SECTION_2 = "buy_section_2";
    public const string BUY_SECTION_3 = "buy_section_3";
    public const string BUY_SECTION_4 = "buy_section_4";
    public const string INTRO_SCENE_PLAYED = "intro";
    public const string LEVEL_VERSION = "ver_level";
    public const string SOUND_ON = "soundOn";
    public const string REMOVE_ADS = "remove_ads";
    public const string RESTORE = "restore";
    public const string ADS = "ADS";

    /// <summary>The hub's progress value for this game: the number of the level last completed.</summary>
    public const string PROGRESS = "Rillwork";

    /// <summary>"level" + section + "_" + number: that level is completed (1).</summary>
    public static string LevelDone(int section, int number) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"level{section}_{number}");

    /// <summary>The levels completed, of every section.</summary>
    public static int LevelsWon(Zorpa.Engine.ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var won = 0;
        for (var section = 1; section <= PipeLevelNames.Sections; section++)
            for (var number = 1; number <= PipeLevelNames.LevelsPerSection; number++)
                if (prefs.GetInt(LevelDone(section, number), 0) == 1) won++;
        return won;
    }

    /// <summary>The number of levels of the game.</summary>
    public const int LevelCount = PipeLevelNames.Sections * PipeLevelNames.LevelsPerSection;

    /// <summary>"buy_section_" + section.</summary>
    public static string BuySection(int section) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"buy_section_{section}");
}
