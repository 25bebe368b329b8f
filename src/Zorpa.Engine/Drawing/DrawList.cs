namespace Zorpa.Engine;

/// <summary>
/// The frame's drawing, filled by the world and executed by the host. Its arrays grow as needed and are
/// reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private long[] _keys = new long[256];
    private DrawPass[] _passes = new DrawPass[8];
    private DrawMask[] _masks = new DrawMask[16];
    private int _count;
    private int _passCount;
    private int _maskCount;
    private int _passStart;
    private bool _inPass;

    public int CommandCount => _count;
    public int PassCount => _passCount;
    public int MaskCount => _maskCount;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);
    public ReadOnlySpan<DrawPass> Passes => _passes.AsSpan(0, _passCount);
    public ReadOnlySpan<DrawMask> Masks => _masks.AsSpan(0, _maskCount);

    public ref readonly DrawCommand this[int index] => ref _commands[index];

    public void Clear()
    {
        _count = 0;
        _passCount = 0;
        _maskCount = 0;
        _inPass = false;
    }

    public void BeginPass(in DrawPass pass)
    {
        if (_inPass) throw new InvalidOperationException("A draw pass is already open");
        if (_passCount == _passes.Length) Array.Resize(ref _passes, _passes.Length * 2);
        _passes[_passCount] = pass;
        _passStart = _count;
        _inPass = true;
    }

    /// <summary>Adds a command; <paramref name="layer"/> and <paramref name="order"/> sort it inside the pass.</summary>
    public void Add(in DrawCommand command, int layer, int order)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
            Array.Resize(ref _keys, _keys.Length * 2);
        }
        _commands[_count] = command;
        // Layer, then order, then submission order: the sort stays stable.
        _keys[_count] = ((long)(layer & 0xFFFF) << 48) | ((long)((order + 32768) & 0xFFFF) << 32) | (uint)(_count - _passStart);
        _count++;
    }

    public int AddMask(in DrawMask mask)
    {
        if (_maskCount == _masks.Length) Array.Resize(ref _masks, _masks.Length * 2);
        _masks[_maskCount] = mask;
        return _maskCount++;
    }

    public void EndPass()
    {
        if (!_inPass) throw new InvalidOperationException("No draw pass is open");
        var n = _count - _passStart;
        if (n > 1) Array.Sort(_keys, _commands, _passStart, n);
        _passes[_passCount].Start = _passStart;
        _passes[_passCount].Count = n;
        _passCount++;
        _inPass = false;
    }

    /// <summary>Counts commands whose text equals <paramref name="text"/>; tests use it to read the screen.</summary>
    public int CountText(string text)
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
            if (_commands[i].Kind is DrawKind.Text or DrawKind.Text3D && _commands[i].Text == text) n++;
        return n;
    }
}
