using System.Collections;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Runs a task once after some seconds of game time, as a sequence of its owner (it stops with the owner).</summary>
public static class Timer
{
    public static Sequence Schedule(Component owner, float delay, Action task)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(task);
        return owner.StartCoroutine(Run(delay, task));
    }

    private static IEnumerator Run(float delay, Action task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
