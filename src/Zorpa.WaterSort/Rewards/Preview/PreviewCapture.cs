using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Saves the screen at chosen moments of a preview and then ends the run, so a window run can show the later
/// states of an animated screen. Asked for with ZORPA_PREVIEW_CAPTURE="folder;seconds,seconds,...".
/// </summary>
public sealed class PreviewCapture : Component
{
    /// <summary>The environment variable that asks for captures.</summary>
    public const string EnvironmentVariable = "ZORPA_PREVIEW_CAPTURE";

    /// <summary>Where the pictures go, named after the preview and the moment.</summary>
    public string Folder = Path.GetTempPath();
    /// <summary>The moments, in seconds of real time from the first frame.</summary>
    public List<float> Seconds = [];

    private double _started = -1;
    private int _next;
    private int _quitIn = -1;

    /// <summary>Adds a capture to the preview when the environment asks for one.</summary>
    public static void AddWhenAsked(World world, string name, Func<string, string?>? getEnvironment = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var value = (getEnvironment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        var split = value?.IndexOf(';', StringComparison.Ordinal) ?? -1;
        if (value == null || split < 0) return;
        var capture = world.CreateObject("Preview Capture " + name).AddComponent<PreviewCapture>();
        capture.Folder = value[..split];
        foreach (var part in value[(split + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) capture.Seconds.Add(s);
        capture.Seconds.Sort();
        capture.GameObject.Name = name;
    }

    protected override void Update()
    {
        if (_started < 0) _started = Time.RealTime;
        if (_quitIn >= 0)
        {
            if (_quitIn-- == 0) World.Quit();
            return;
        }
        if (_next >= Seconds.Count) return;
        var elapsed = Time.RealTime - _started;
        if (elapsed < Seconds[_next]) return;
        var stamp = Seconds[_next].ToString("0.0", CultureInfo.InvariantCulture);
        World.Screen.CaptureScreenshot(Path.Combine(Folder, $"{GameObject.Name}-{stamp}s.png"));
        if (++_next == Seconds.Count) _quitIn = 3;
    }
}
