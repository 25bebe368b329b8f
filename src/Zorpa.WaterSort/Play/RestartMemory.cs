using Zorpa.Common;

namespace Zorpa.WaterSort;

/// <summary>
/// The history of a level the player restarted (its steps, oldest first, by bottle place; a restart among them
/// holds the pours it wiped), kept across the scene load of the restart so the fresh board can
/// undo the restart. Starting any other level, or the same one from a menu, forgets them.
/// </summary>
internal static class RestartMemory
{
    private static (GameMode Mode, int Level, bool Challenge) _level;
    private static KeptStep[]? _steps;

    static RestartMemory() => GameStatics.Register(static () =>
    {
        _level = default;
        _steps = null;
    });

    /// <summary>The level is about to start again; these are its steps: one pour each, or the pours a restart wiped.</summary>
    public static void Keep(GameMode mode, int level, bool challenge, KeptStep[] steps)
    {
        _level = (mode, level, challenge);
        _steps = steps;
    }

    /// <summary>The steps kept for this level, once; null when the level did not start by a restart.</summary>
    public static KeptStep[]? Take(GameMode mode, int level, bool challenge)
    {
        var steps = _level == (mode, level, challenge) ? _steps : null;
        _level = default;
        _steps = null;
        return steps;
    }
}
