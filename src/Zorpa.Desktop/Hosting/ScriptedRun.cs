using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// A play script given with --script, run in the real window: read and checked before the window opens,
/// then fed one frame at a time. The run exits 0 when every step passed, 1 naming the failing line.
/// </summary>
internal sealed class ScriptedRun : IRunMode
{
    private readonly string _file;
    private readonly IReadOnlyList<ScriptStep> _steps;
    private ScriptPlayer? _player;
    private World? _world;

    private ScriptedRun(string file, IReadOnlyList<ScriptStep> steps)
    {
        _file = file;
        _steps = steps;
    }

    /// <summary>Reads and parses the script; null with the reason printed when it cannot be used.</summary>
    public static ScriptedRun? Load(string file)
    {
        try
        {
            return new ScriptedRun(file, PlayScript.Parse(CappedFile.ReadAllText(file, PlayScript.MaxBytes)));
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine("zorpa: script " + file + ": " + ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("zorpa: the script " + file + " cannot be read: " + ex.Message);
        }
        return null;
    }

    /// <summary>Gives the script its part of the frame, after the window's own input was fed.</summary>
    public void BeforeFrame(World world)
    {
        if (_player == null) _player = new ScriptPlayer(world, _steps);
        else if (world != _world) _player.MoveTo(world);
        _world = world;
        _player.BeforeFrame();
    }

    /// <summary>Reports the end and returns the exit code once the script has ended; null while it runs.</summary>
    public int? AfterFrame(FrameOutcome frame) => _player is { Finished: true } p ? Report(p) : null;

    /// <summary>The exit code when the game quit or the window closed while the script ran.</summary>
    public int? Ended()
    {
        if (_player == null)
        {
            Console.Error.WriteLine("zorpa: script " + _file + ": the game ended before the first frame");
            return 1;
        }
        _player.GameQuit();
        return Report(_player);
    }

    private int Report(ScriptPlayer player)
    {
        if (player.Passed)
        {
            Console.Out.WriteLine("script " + _file + ": passed, " + _steps.Count + " steps");
            return 0;
        }
        Console.Error.WriteLine("zorpa: script " + _file + " failed at " + player.Failure);
        return 1;
    }
}
