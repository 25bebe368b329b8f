namespace Zorpa.Engine;

/// <summary>A log that keeps every line, for tests and for hosts that print later.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly ILog? _forward;

    public MemoryLog(ILog? forward = null) => _forward = forward;

    public IReadOnlyList<string> Lines => _lines;

    public bool Contains(string text) => _lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Info(string message) { _lines.Add(message); _forward?.Info(message); }
    public void Warning(string message) { _lines.Add("warning: " + message); _forward?.Warning(message); }
    public void Error(string message) { _lines.Add("error: " + message); _forward?.Error(message); }
}
