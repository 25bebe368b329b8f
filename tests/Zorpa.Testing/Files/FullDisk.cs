using System.Diagnostics;

namespace Zorpa.Testing;

/// <summary>
/// A small tmpfs mounted in a fresh folder and filled to the last byte, so writes there fail as on a full disk.
/// Mounting needs root, which the test machines run as.
/// </summary>
public sealed class FullDisk : IDisposable
{
    /// <summary>Mounts a disk of <paramref name="kilobytes"/>, filled at once unless <paramref name="fill"/> is false.</summary>
    public FullDisk(int kilobytes = 64, bool fill = true)
    {
        Path = System.IO.Path.Combine(TempFolder.Root, "full-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(Path);
        Run("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", Path);
        Ballast = System.IO.Path.Combine(Path, "ballast");
        if (fill) Fill();
    }

    /// <summary>Fills what is left of the disk.</summary>
    public void Fill()
    {
        try
        {
            using var fill = new FileStream(Ballast, FileMode.Create, FileAccess.Write);
            var block = new byte[4096];
            while (true) fill.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>The folder on the full disk.</summary>
    public string Path { get; }

    /// <summary>The file that fills it; deleting it gives the space back.</summary>
    public string Ballast { get; }

    /// <summary>The entries on the disk other than the ballast.</summary>
    public string[] Left() => Directory.GetFileSystemEntries(Path, "*", SearchOption.AllDirectories).Where(p => p != Ballast).ToArray();

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
    }
}
