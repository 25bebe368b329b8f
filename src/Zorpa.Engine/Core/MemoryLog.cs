namespace Zorpa.Engine;

/// <summary>A log that keeps every line, for tests and for hosts that print later.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly ILog? _forward;

    public MemoryLog(ILog? forward = null) => _forward = forward;

    private readonly List<string> _debug = [];

    /// <summary>Every line, warnings and errors with their level in front ("warning: ", "error: ").</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The lines logged at debug level, in order.</summary>
    public IReadOnlyList<string> DebugLines => _debug;

    public bool Contains(string text) => _lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    // Trace lines read as written, like info lines; DebugLines tells which were logged at debug.
    public void Debug(string message) { _lines.Add(message); _debug.Add(message); _forward?.Debug(message); }
    public void Info(string message) { _lines.Add(message); _forward?.Info(message); }
    public void Warning(string message) { _lines.Add("warning: " + message); _forward?.Warning(message); }
    public void Error(string message) { _lines.Add("error: " + message); _forward?.Error(message); }
}
