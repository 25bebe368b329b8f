using System.Diagnostics;
using System.Text;

namespace Zorpa.Testing;

/// <summary>Runs a program to its end (or kills it after a limit) and keeps everything it printed.</summary>
public sealed record ChildRun(int ExitCode, bool TimedOut, string Output)
{
    /// <summary>Starts <paramref name="program"/> with extra environment variables and waits at most <paramref name="limit"/>.</summary>
    public static ChildRun Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> env, TimeSpan limit)
    {
        var info = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (k, v) in env) info.Environment[k] = v;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            lock (output) return new ChildRun(-1, true, output.ToString());
        }
        process.WaitForExit();
        lock (output) return new ChildRun(process.ExitCode, false, output.ToString());
    }
}
