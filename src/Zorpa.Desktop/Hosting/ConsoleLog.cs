using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>The world's log on standard output, one prefixed line per message.</summary>
internal sealed class ConsoleLog : ILog
{
    private readonly Lock _gate = new();
    // The line is put together here rather than by concatenation: games log during play, and a new string per
    // line would allocate on the frame thread.
    private char[] _line = new char[256];

    public void Info(string message) => Write("[zorpa] ", message);

    public void Warning(string message) => Write("[zorpa] warning: ", message);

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
            Console.Out.WriteLine(_line.AsSpan(0, length));
        }
    }
}
