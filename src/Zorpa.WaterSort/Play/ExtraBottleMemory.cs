using Zorpa.Common;

namespace Zorpa.WaterSort;

/// <summary>
/// Remembers the empty bottles the player was paid for on the level being played, so a restart of that level
/// keeps them. Starting any other level forgets them.
/// </summary>
internal static class ExtraBottleMemory
{
    private static (GameMode Mode, int Level, bool Challenge) _level;
    private static int _bottles;

    static ExtraBottleMemory() => GameStatics.Register(static () =>
    {
        _level = default;
        _bottles = 0;
    });

    /// <summary>The bottles paid for on this level before, or 0 when the level is another one than last time.</summary>
    public static int For(GameMode mode, int level, bool challenge)
    {
        if (_level != (mode, level, challenge))
        {
            _level = (mode, level, challenge);
            _bottles = 0;
        }
        return _bottles;
    }

    /// <summary>Counts one more bottle paid for on the current level.</summary>
    public static void Added() => _bottles++;
}
