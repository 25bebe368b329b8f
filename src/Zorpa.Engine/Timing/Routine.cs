using System.Collections;

namespace Zorpa.Engine;

/// <summary>
/// A routine written as a class rather than an iterator method, so one object can be started again and again:
/// a component keeps it with its last <see cref="Sequence"/> and starts the next run with
/// <see cref="Component.StartCoroutine(IEnumerator, Sequence?)"/>, allocating nothing. <see cref="MoveNext"/>
/// runs one step and says whether the routine goes on; <see cref="Current"/> is what it waits for, as an
/// iterator's yielded value would be.
/// </summary>
public abstract class Routine : IEnumerator
{
    /// <summary>What the routine waits for after this step: null for the next frame, a wait or a sequence.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the next step; false once the routine is over.</summary>
    public abstract bool MoveNext();

    /// <summary>Routines are restarted by their own set-up method, never reset from outside.</summary>
    public void Reset() => throw new NotSupportedException("Start the routine again through its own set-up method");
}
