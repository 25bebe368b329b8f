namespace Zorpa.Engine;

/// <summary>
/// A copy of the last draw list a host put on screen, so it can skip presenting a frame that would show the
/// same picture again. Its buffers grow as needed and are reused: comparing and storing allocate nothing.
/// </summary>
public sealed class DrawListSnapshot
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawPass[] _passes = new DrawPass[8];
    private DrawMask[] _masks = new DrawMask[16];
    private int _commandCount = -1;
    private int _passCount;
    private int _maskCount;

    /// <summary>True until something has been stored, and after <see cref="Forget"/>.</summary>
    public bool IsEmpty => _commandCount < 0;

    /// <summary>True when <paramref name="list"/> would draw exactly what the stored copy drew.</summary>
    public bool Matches(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (IsEmpty || list.CommandCount != _commandCount || list.PassCount != _passCount || list.MaskCount != _maskCount)
            return false;
        var passes = list.Passes;
        for (var i = 0; i < passes.Length; i++)
            if (!SamePass(passes[i], _passes[i])) return false;
        var masks = list.Masks;
        for (var i = 0; i < masks.Length; i++)
            if (!SameMask(masks[i], _masks[i])) return false;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
            if (!commands[i].Equals(_commands[i])) return false;
        return true;
    }

    /// <summary>Keeps a copy of <paramref name="list"/> as the picture now on screen.</summary>
    public void Store(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Copy(list.Commands, ref _commands);
        Copy(list.Passes, ref _passes);
        Copy(list.Masks, ref _masks);
        _commandCount = list.CommandCount;
        _passCount = list.PassCount;
        _maskCount = list.MaskCount;
    }

    /// <summary>Drops the stored copy, so the next frame never matches (after a resize or a lost window surface).</summary>
    public void Forget() => _commandCount = -1;

    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] into)
    {
        if (into.Length < from.Length) into = new T[Math.Max(from.Length, into.Length * 2)];
        from.CopyTo(into);
    }

    private static bool SamePass(in DrawPass a, in DrawPass b) =>
        a.Kind == b.Kind && a.Start == b.Start && a.Count == b.Count && a.Clear == b.Clear
        && a.ClearColor.Equals(b.ClearColor) && a.ClearColorTop.Equals(b.ClearColorTop) && a.CameraPosition.Equals(b.CameraPosition)
        && a.CameraTarget.Equals(b.CameraTarget) && a.CameraUp.Equals(b.CameraUp) && a.FieldOfView.Equals(b.FieldOfView);

    private static bool SameMask(in DrawMask a, in DrawMask b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && a.Transform.Equals(b.Transform) && a.Size.Equals(b.Size);
}
