using System.Collections;
using System.Globalization;
using Zorpa.Common.Singletons;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Saves a picture of the screen when C is pressed, for store pages and bug reports. Captures go next to
/// the data folder rather than inside it, so they are easy to find and never mix with the player's settings.
/// One per scene.
/// </summary>
public sealed class ScreenShotManager : Singleton<ScreenShotManager>
{
    /// <summary>The file name pattern; {0} is the local date and time of the key press.</summary>
    public const string FilePattern = "Screenshot_{0:yyyyMMdd_Hmmss}.png";

    /// <summary>
    /// The local date and time used for file names. By default it asks the host's <see cref="TimeProvider"/>
    /// service, falling back to the system clock when the host registered none.
    /// </summary>
    public Func<DateTime>? LocalNow { get; set; }

    protected override void OnAwake()
    {
        LocalNow ??= DefaultClock;
        Log.Debug(World.DataPath);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.C)) StartCoroutine(CaptureAtEndOfFrame());
    }

    /// <summary>The full path a capture taken at <paramref name="localTime"/> is written to.</summary>
    public string CapturePath(DateTime localTime)
    {
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(World.DataPath));
        var folder = Path.GetDirectoryName(data) ?? data;
        return Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, FilePattern, localTime));
    }

    private IEnumerator CaptureAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        World.Screen.CaptureScreenshot(CapturePath(LocalNow!()));
        Log.Debug("Screen Shot Captured");
    }

    private DateTime DefaultClock()
    {
        var provider = World.Services.Get<TimeProvider>();
        return provider != null ? provider.GetLocalNow().DateTime : DateTime.UtcNow.ToLocalTime();
    }
}
