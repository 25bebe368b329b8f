using System.Collections;
using Zorpa.Engine;

namespace Zorpa.Platform.Share;

/// <summary>
/// The desktop's share: asks the host to save the frame as share.png in the data folder, waits until the
/// host has written it, and only then tells the player where the picture is, with an "Open folder" action.
/// </summary>
public static class ScreenShare
{
    public const string FileName = "share.png";

    /// <summary>Real seconds to wait for the host to write the frame before giving up.</summary>
    public const float CaptureTimeout = 3f;

    /// <summary>Shares the current screen; the steps run as a sequence of <paramref name="owner"/>.</summary>
    public static void Share(Component owner, string subject, string text)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.StartCoroutine(Run(owner.World, subject, text));
    }

    public static string PathIn(World world) => Path.Combine(world?.DataPath ?? "", FileName);

    private static IEnumerator Run(World world, string subject, string text)
    {
        var path = PathIn(world);
        world.Log.Debug("image path " + path);
        var before = world.Screen.Captures.Count;
        // An older share.png must not pass for the new one if the host fails to write it.
        var startedAt = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        world.Screen.CaptureScreenshot(path);
        var waited = 0f;
        while (world.Screen.Captures.Count == before && waited < CaptureTimeout)
        {
            waited += world.Time.UnscaledDeltaTime;
            yield return null;
        }
        // The host writes the picture in the same step in which it takes the request.
        yield return null;
        var written = world.Screen.Captures.Count > before && File.Exists(path) && File.GetLastWriteTimeUtc(path) > startedAt;
        if (!written)
        {
            world.Log.Error("The picture for sharing could not be saved: " + path);
            ShareToast.Show(world, "The picture could not be saved.", null);
            yield break;
        }
        world.Log.Info("Shared picture saved: " + path + " (" + subject + ": " + text + ")");
        ShareToast.Show(world, "Picture saved: " + path, Path.GetDirectoryName(path));
    }
}
