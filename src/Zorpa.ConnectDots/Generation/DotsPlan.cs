namespace Zorpa.ConnectDots;

/// <summary>
/// The connect-dots ramp: per difficulty, bands of boards (side, how many levels, the range of pairs). Sides
/// rise from 5 x 5 in the first easy levels to 10 x 10 in expert; bigger boards get more pairs.
/// </summary>
public static class DotsPlan
{
    /// <summary>Difficulties from 0 (easy) to 4 (expert), one shipped file each.</summary>
    public const int Difficulties = 5;

    /// <summary>Levels in each shipped file.</summary>
    public const int LevelsPerDifficulty = 50;

    /// <summary>The bands of boards of <paramref name="difficulty"/>, smallest board first.</summary>
    public static IReadOnlyList<(int Side, int Count, int MinPairs, int MaxPairs)> Bands(int difficulty) => difficulty switch
    {
        0 => [(5, 25, 4, 5), (6, 25, 5, 6)],
        1 => [(6, 20, 5, 6), (7, 30, 6, 7)],
        2 => [(7, 20, 6, 7), (8, 30, 7, 8)],
        3 => [(8, 25, 7, 8), (9, 25, 8, 9)],
        _ => [(9, 20, 8, 10), (10, 30, 10, 12)],
    };
}
