namespace Zorpa.WaterSort;

/// <summary>The difficulty curve: how many colours and empty bottles a level number gets.</summary>
public static class LevelPlan
{
    /// <summary>How many levels the shipped set has.</summary>
    public const int LevelCount = 1000;

    /// <summary>
    /// The level number whose plan a level made at each difficulty follows, easiest first: from 4 colours with two
    /// empty bottles to 12 colours where half the deals have a single empty bottle; each step adds colours.
    /// </summary>
    public static IReadOnlyList<int> DifficultyLevels { get; } = [8, 50, 120, 200, 400, 500, 900];

    /// <summary>The plan's level number for <paramref name="difficulty"/>, from 0 (easiest) to <see cref="DifficultyLevels"/>.Count - 1.</summary>
    public static int ForDifficulty(int difficulty)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(difficulty);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(difficulty, DifficultyLevels.Count);
        return DifficultyLevels[difficulty];
    }

    /// <summary>Colours by level; the bands end where the next colour comes in.</summary>
    private static readonly (int LastLevel, int Colours)[] Bands =
    [
        (1, 2), (2, 3), (5, 3), (9, 4), (60, 5), (100, 6), (150, 7), (230, 8),
        (320, 9), (430, 10), (560, 11), (LevelCount, 12),
    ];

    /// <summary>The colours level <paramref name="no"/> is dealt with.</summary>
    public static int Colours(int no) => Bands.First(b => no <= b.LastLevel).Colours;

    /// <summary>The band a level belongs to; levels of one band are ordered by difficulty among themselves.</summary>
    public static int Band(int no) => Array.FindIndex(Bands, b => no <= b.LastLevel);

    /// <summary>Share of levels that start with a single empty bottle, which makes planning ahead necessary.</summary>
    public static double SingleEmptyShare(int no) => no <= 30 ? 0 : Math.Min(0.5, 0.1 + 0.4 * (no - 30) / 600.0);

    /// <summary>
    /// The fewest pours a level must need at least (by the run count bound). A fully mixed deal of c colours has
    /// bound 3c, so this asks for well mixed bottles and rises with the colour count.
    /// </summary>
    public static int MinimumBound(int no) => no <= 2 ? 0 : (int)Math.Floor(Colours(no) * (no <= 30 ? 2.3 : 2.6));
}
