using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>The world's log on standard output, one prefixed line per message.</summary>
internal sealed class ConsoleLog : ILog
{
    private readonly Lock _gate = new();

    public void Info(string message) => Write("[zorpa] ", message);

    public void Warning(string message) => Write("[zorpa] warning: ", message);

    public void Error(string message) => Write("[zorpa] error: ", message);

    private void Write(string prefix, string message)
    {
        // Audio and crash handlers may log from other threads.
        lock (_gate) Console.Out.WriteLine(prefix + message);
    }
}
