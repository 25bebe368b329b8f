using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;
using Zorpa.Hub.Tests.EndToEnd;

namespace Zorpa.Hub.Tests.Progress;

/// <summary>The collection headless on a real data folder: the SQLite store and the platform stand-ins keep their files there.</summary>
internal sealed class DataFolderRun : IDisposable
{
    private DataFolderRun(string folder, SqliteSettingsStore store, HeadlessHost host)
    {
        Folder = folder;
        Store = store;
        Host = host;
    }

    public string Folder { get; }
    public SqliteSettingsStore Store { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;

    public static DataFolderRun Start(string folder, FakeTimeProvider clock, string scene = "MainMenu", Action<ServiceRegistry>? add = null)
    {
        var log = new MemoryLog();
        var store = SqliteSettingsStore.Open(folder, log);
        var services = new ServiceRegistry().Add<TimeProvider>(clock);
        add?.Invoke(services);
        var host = new HeadlessHost(Player.Options(store, folder, log, services));
        host.Start(scene);
        host.StepFrames();
        return new DataFolderRun(folder, store, host);
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
    }
}
