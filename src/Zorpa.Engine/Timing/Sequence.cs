using System.Collections;

namespace Zorpa.Engine;

/// <summary>
/// A routine running over frames. It yields null (next frame), an <see cref="IWait"/>,
/// <see cref="WaitForEndOfFrame"/>, a nested <see cref="IEnumerator"/> or another <see cref="Sequence"/>.
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Sequence(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component? Owner { get; }
    public bool IsDone { get; internal set; }
    public bool WasStopped { get; internal set; }

    internal IWait? Wait { get; set; }
    internal Sequence? WaitingFor { get; set; }
    internal bool AtEndOfFrame { get; set; }
    internal bool Running { get; set; }

    /// <summary>The frame the sequence was started in; its first resume is the frame after.</summary>
    internal int StartFrame { get; set; }
}
