
namespace Zorpa.Desktop;

/// <summary><c>--memory-report</c>: a memory line after each screenshot written and each scene change that settled.</summary>
internal sealed class MemoryReportMode(DrawListRenderer renderer, SceneChangeCleanup cleanup, RaylibAudioDevice? audio) : IRunMode
{
    public int? AfterFrame(FrameOutcome frame)
    {
        if (frame.Captured == true) Print(Path.GetFileName(frame.CapturePath!));
        if (frame.SettledScene != null) Print("settled " + frame.SettledScene + " " + cleanup.CostText);
        return null;
    }

    private void Print(string label) => Console.Out.WriteLine(MemoryReport.Line(label, renderer.Memory, audio));
}
