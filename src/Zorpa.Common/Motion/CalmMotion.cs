using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// When endless decorations (pulsing buttons, turning rays, bobbing and swaying art) hold still: while the
/// player has chosen "Reduce motion" (stored under <see cref="Key"/>), and while the window is in the
/// background. A screen whose only motion is decoration then draws nothing new and costs next to nothing.
/// </summary>
public static class CalmMotion
{
    /// <summary>The stored choice: 1 when the player asked for reduced motion.</summary>
    public const string Key = SettingsService.ReduceMotionKey;

    /// <summary>True when decorations should rest this frame.</summary>
    public static bool IsCalm(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return !world.Screen.Focused || SettingsService.Of(world).ReduceMotion;
    }

    /// <summary>The player's stored choice, regardless of focus.</summary>
    public static bool Chosen(World world) => SettingsService.Of(world).ReduceMotion;

    /// <summary>Stores the player's choice.</summary>
    public static void Choose(World world, bool reduce) => SettingsService.Of(world).ReduceMotion = reduce;
}
