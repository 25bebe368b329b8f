namespace Zorpa.ConnectDots;

/// <summary>
/// The levels of one difficulty as read from its file: the level of each line (null where the line is bad
/// or missing) and the problems found, each naming the file and line.
/// </summary>
public sealed class DotLevelSet(string fileName, IReadOnlyList<DotLevel?> levels, IReadOnlyList<string> problems)
{
    public string FileName { get; } = fileName;
    public IReadOnlyList<DotLevel?> Levels { get; } = levels;
    public IReadOnlyList<string> Problems { get; } = problems;

    /// <summary>The level at an index, or null when it is missing or bad.</summary>
    public DotLevel? At(int index) => index >= 0 && index < Levels.Count ? Levels[index] : null;
}
