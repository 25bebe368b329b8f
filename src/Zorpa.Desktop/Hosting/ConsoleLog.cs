using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>The world's log on standard output (or <paramref name="output"/>), one prefixed line per message from <see cref="Shown"/> on.</summary>
internal sealed class ConsoleLog(LogLevel shown = LogLevel.Info, TextWriter? output = null) : ILog
{
    /// <summary>The environment variable that sets the level when the command line does not.</summary>
    public const string Variable = "ZORPA_LOG";

    private readonly Lock _gate = new();
    // The line is put together here rather than by concatenation: games log during play, and a new string per
    // line would allocate on the frame thread.
    private char[] _line = new char[256];

    /// <summary>The least level printed.</summary>
    public LogLevel Shown { get; } = shown;

    /// <summary>Reads a level name ("debug", "info", "warning", "error"); false for anything else.</summary>
    public static bool TryParse(string? text, out LogLevel level) =>
        Enum.TryParse(text, ignoreCase: true, out level) && Enum.IsDefined(level) && !int.TryParse(text, out _);

    public void Debug(string message)
    {
        if (Shown <= LogLevel.Debug) Write("[zorpa] debug: ", message);
    }

    public void Info(string message)
    {
        if (Shown <= LogLevel.Info) Write("[zorpa] ", message);
    }

    public void Warning(string message)
    {
        if (Shown <= LogLevel.Warning) Write("[zorpa] warning: ", message);
    }

    public void Error(string message) => Write("[zorpa] error: ", message);

    private void Write(string prefix, string message)
    {
        // Audio and crash handlers may log from other threads.
        lock (_gate)
        {
            var length = prefix.Length + message.Length;
            if (_line.Length < length) _line = new char[Math.Max(length, _line.Length * 2)];
            prefix.CopyTo(_line);
            message.CopyTo(_line.AsSpan(prefix.Length));
            (output ?? Console.Out).WriteLine(_line.AsSpan(0, length));
        }
    }
}
