using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// One way of running the window beside plain play (a smoke run, a measured run, a script, the memory report,
/// the store's notices): the frame loop calls each around every frame, and any of them may end the run.
/// </summary>
internal interface IRunMode
{
    /// <summary>After the window's input was fed, before the world's frame.</summary>
    void BeforeFrame(World world)
    {
    }

    /// <summary>After the frame was drawn (or skipped); an exit code ends the run, null lets it go on.</summary>
    int? AfterFrame(FrameOutcome frame) => null;

    /// <summary>The game quit or its window went away; an exit code, or null to leave the ending to the others.</summary>
    int? Ended() => null;
}
