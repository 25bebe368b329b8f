using Zorpa.Common;

namespace Zorpa.PipeFlow;

/// <summary>
/// The history of a level the player replays, kept across the scene load of the replay so the fresh board can
/// undo the replay. Any other level, or the same one entered from the level list, forgets it.
/// </summary>
internal static class ReplayMemory
{
    private static (int Section, int Level) _level;
    private static IReadOnlyList<PipeStep>? _steps;

    static ReplayMemory() => GameStatics.Register(static () =>
    {
        _level = default;
        _steps = null;
    });

    public static void Keep(int section, int level, IReadOnlyList<PipeStep> steps)
    {
        _level = (section, level);
        _steps = steps;
    }

    /// <summary>The steps kept for this level, once; null when it did not start by a replay.</summary>
    public static IReadOnlyList<PipeStep>? Take(int section, int level)
    {
        var steps = _level == (section, level) ? _steps : null;
        _level = default;
        _steps = null;
        return steps;
    }
}
