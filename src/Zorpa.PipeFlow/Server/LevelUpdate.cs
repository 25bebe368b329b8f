using System.Collections;
using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level update of one screen (level list or play screen): asks the server for the section's level list,
/// downloads each level whose version differs from the stored one, side by side, and counts the check. It runs
/// as sequences of the screen, so leaving the screen ends it; a download ended that way writes nothing. A
/// download replaces the stored level only when it arrived whole, under the size cap, and passes the level
/// validator; it is written beside the old file and renamed over it, and only then is its version stored.
/// </summary>
public sealed class LevelUpdate(ServerComunication client, Component screen, int section)
{
    /// <summary>Largest level list read; thirty entries with their addresses take a few kilobytes.</summary>
    public const long MaxListBytes = 64 * 1024;

    /// <summary>The levels of the running check that need a download.</summary>
    public readonly List<ServerLevel> needUpdateLevel = [];

    /// <summary>The status of the last transfer ("downloaded 40%..."); no screen shows it.</summary>
    public string progress = "";

    public int Section => section;

    /// <summary>Downloads started by this check that have not ended yet.</summary>
    public int DownloadsRunning { get; private set; }

    /// <summary>True once the check has counted and each of its downloads has ended, stored or refused.</summary>
    public bool IsDone { get; private set; }

    public IEnumerator checkServerLevel()
    {
        needUpdateLevel.Clear();
        var request = client.Get(ServerComunication.serverURL + "vorservices?method=getRillworkMap&section=" + section.ToString(CultureInfo.InvariantCulture), MaxListBytes);
        while (!request.IsDone) yield return null;
        if (request.Error != null) client.ReportFailure("level list", request.Error);
        else ReadList(request.Url, request.Text);
        DownloadsRunning = needUpdateLevel.Count;
        foreach (var item in needUpdateLevel) screen.StartCoroutine(Counted(downloadLevel(item)));
        LevelScript.checkLevelOnlineTime++;
        IsDone = DownloadsRunning == 0;
    }

    private void ReadList(string listUrl, string? text) =>
        needUpdateLevel.AddRange(LevelList.Read(listUrl, text, section, screen.World.Prefs, screen.World.Log));

    private IEnumerator Counted(IEnumerator download)
    {
        while (download.MoveNext()) yield return download.Current;
        IsDone = --DownloadsRunning == 0;
    }

    /// <summary>Downloads one level and, when it is a valid level, puts it in the data folder and stores its version.</summary>
    public IEnumerator downloadLevel(ServerLevel item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var request = client.Get(item.link, PipeLevelReader.MaxLength);
        while (!request.IsDone)
        {
            progress = "downloaded " + ((int)(request.Progress * 100)).ToString(CultureInfo.InvariantCulture) + "%...";
            yield return null;
        }
        var world = screen.World;
        if (request.Error != null)
        {
            client.ReportFailure("download of " + item.fileName, request.Error);
            yield break;
        }
        if (!ServerComunication.TypeFits(request.ContentType, "text/plain", "application/json"))
        {
            world.Log.Warning("The download of " + item.fileName + " came as " + LogText.Cut(request.ContentType) + ", not a level; the stored level is kept");
            yield break;
        }
        // The level is read and proven by the solver on the thread pool; the frame thread only waits for the verdict.
        var bytes = request.Bytes;
        var check = Task.Run(() => DownloadedLevel.Check(bytes));
        while (!check.IsCompleted) yield return null;
        // Completed by now: reading the verdict does not wait.
#pragma warning disable RS0030
        var verdict = check.Result;
#pragma warning restore RS0030
        if (!DownloadedLevel.TryStore(world, item, bytes, verdict)) yield break;
        world.Prefs.SetString(item.versionkey, item.version);
        world.Prefs.Save();
        progress = "downloaded, unzipping...  " + world.DataPath + "/" + item.fileName;
    }
}
