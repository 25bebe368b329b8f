using System.Diagnostics;

namespace Zorpa.Testing;

/// <summary>
/// Makes a file unwritable for this process: chmod for a normal user; for root, who ignores modes, the
/// immutable attribute (chattr +i), taken off again on dispose.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    private Unwritable(string path, bool immutable)
    {
        _path = path;
        _immutable = immutable;
    }

    public static Unwritable Make(string path)
    {
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            return new Unwritable(path, false);
        }
        Run("chattr", "+i", path);
        return new Unwritable(path, true);
    }

    public void Dispose()
    {
        if (_immutable) Run("chattr", "-i", _path);
        else File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static void Run(string program, string flag, string path)
    {
        using var p = Process.Start(new ProcessStartInfo(program, [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException(program + " " + flag + " failed (a root test needs a file system with the immutable attribute): " + error);
    }
}
