using System.Collections;

namespace Zorpa.Engine;

/// <summary>
/// A routine running over frames. It yields null (next frame), an <see cref="IWait"/>,
/// <see cref="WaitForEndOfFrame"/>, a nested <see cref="IEnumerator"/> or another <see cref="Sequence"/>.
/// A finished sequence may be handed back to <see cref="Component.StartCoroutine(IEnumerator, Sequence?)"/> to
/// run its owner's next routine; each such run has its own <see cref="Run"/> number.
/// </summary>
public sealed class Sequence
{
    // Room for a few nested routines up front, so a recycled sequence pushes without growing.
    internal readonly Stack<IEnumerator> Stack = new(4);

    internal Sequence(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    private Sequence() => IsDone = true;

    /// <summary>
    /// A sequence that has run nothing and counts as finished: made when its owner is built and kept for
    /// <see cref="Component.StartCoroutine(IEnumerator, Sequence?)"/>, so that even the first run allocates nothing.
    /// </summary>
    public static Sequence Spare() => new();

    public Component? Owner { get; private set; }
    public bool IsDone { get; internal set; }
    public bool WasStopped { get; internal set; }

    /// <summary>Counts the routines this object has run; a wait on a sequence ends when its run ends.</summary>
    public int Run { get; private set; }

    internal IWait? Wait { get; set; }
    internal Sequence? WaitingFor { get; set; }
    internal int WaitingForRun { get; set; }
    internal bool AtEndOfFrame { get; set; }
    internal bool Running { get; set; }

    /// <summary>The frame the sequence was started in; its first resume is the frame after.</summary>
    internal int StartFrame { get; set; }

    /// <summary>True once the run numbered <paramref name="run"/> is over, stopped or replaced by a later one.</summary>
    internal bool Ended(int run) => IsDone || Run != run;

    /// <summary>Makes a finished sequence ready to run <paramref name="routine"/> as a new run.</summary>
    internal void Recycle(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Clear();
        Stack.Push(routine);
        Run++;
        IsDone = false;
        WasStopped = false;
        Wait = null;
        WaitingFor = null;
        AtEndOfFrame = false;
    }
}
