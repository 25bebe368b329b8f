/*
 * Runs the collection headless on a SQLite store in a given folder, for tests that need real
 * files. Start opens the store, lets the caller add services and starts the chosen scene, and the
 * run then owns the store until it is disposed.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;
using Zorpa.Hub.Tests.EndToEnd;

namespace Zorpa.Hub.Tests.Progress;

/// <summary>The collection headless on a real data folder: the SQLite store and the platform stand-ins keep their files there.</summary>
internal sealed class DataFolderRun : SceneHost
{
    private DataFolderRun(WorldOptions options, SqliteSettingsStore store)
        : base(options) => Store = store;

    public string Folder => DataPath;
    public SqliteSettingsStore Store { get; }

    public static DataFolderRun Start(string folder, FakeTimeProvider clock, string scene = "MainMenu", Action<ServiceRegistry>? add = null)
    {
        var log = new MemoryLog();
        var store = SqliteSettingsStore.Open(folder, log);
        var services = new ServiceRegistry().Add<TimeProvider>(clock);
        // The caller's services go in before Player.Options adds the platform defaults to the same
        // registry.
        add?.Invoke(services);
        var run = new DataFolderRun(Player.Options(store, folder, log, services), store);
        run.StartScene(scene, 1);
        return run;
    }

    public override void Dispose()
    {
        // The host goes first, so the store is still open while it shuts down.
        base.Dispose();
        Store.Dispose();
    }
}
