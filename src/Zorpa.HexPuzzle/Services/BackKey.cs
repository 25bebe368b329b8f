using System.Runtime.CompilerServices;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// One consumer per press of the back key: the first to take a frame's press gets it and everyone after sees
/// it gone, so closing a dialog never also leaves the screen behind it.
/// </summary>
public static class BackKey
{
    private sealed class Taken
    {
        public int Frame = -1;
    }

    private static readonly ConditionalWeakTable<World, Taken> PerWorld = [];

    /// <summary>True once per press, for the first caller of the frame.</summary>
    public static bool TryTake(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Input.BackPressed) return false;
        var taken = PerWorld.GetOrCreateValue(world);
        if (taken.Frame == world.Time.FrameCount) return false;
        taken.Frame = world.Time.FrameCount;
        return true;
    }
}
