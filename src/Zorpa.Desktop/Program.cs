using Zorpa.Engine;
using Zorpa.Hub;

namespace Zorpa.Desktop;

/// <summary>Starts the desktop edition: options, the data folder, the settings store, then the window.</summary>
internal static class Program
{
    /// <summary>Exit code when the data folder or the store cannot be used.</summary>
    private const int DataFolderUnusable = 2;

    /// <summary>Exit code after an unexpected error (a crash report was written).</summary>
    private const int Crashed = 3;

    private static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine("zorpa: " + ex.Message + " Try --help.");
            return 1;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.WriteIcon != null) return WindowIcon.Write(options.WriteIcon) ? 0 : 1;

        string dataFolder;
        try
        {
            dataFolder = DataFolder.EnsureWritable(DataFolder.Resolve(args));
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine("zorpa: " + ex.Message);
            // Started from the desktop, nobody reads stderr: the reason goes in a window too.
            StartupProblemWindow.Show(options, ex.Message);
            return DataFolderUnusable;
        }

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Report(dataFolder, ex);
        };
        var log = new ConsoleLog();
        try
        {
            if (options.ExportProgress != null || options.ImportProgress != null) return ProgressCommand.Run(options, dataFolder);
            return Run(options, dataFolder, log);
        }
        catch (Exception ex)
        {
            Report(dataFolder, ex);
            return Crashed;
        }
    }

    private static int Run(HostOptions options, string dataFolder, ILog log)
    {
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(dataFolder, log);
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine("zorpa: cannot keep progress in " + dataFolder + ": " + ex.Message);
            return DataFolderUnusable;
        }
        using (store)
        {
            if (store.MovedAsidePath != null)
                log.Warning("Your saved progress could not be read and was kept at " + store.MovedAsidePath + "; starting fresh.");
            var host = new DesktopHost(options, dataFolder, store, GameScenes.Create(), log, GameScenes.Create);
            var code = host.Run();
            store.Save();
            if (store.WriteProblem is not { } problem) return code;
            // Said again at exit, and the exit code tells scripts that the session was not kept.
            Console.Error.WriteLine("zorpa: " + StoreNotices.CannotSave(problem, dataFolder));
            return DataFolderUnusable;
        }
    }

    private static void Report(string dataFolder, Exception ex)
    {
        var path = CrashReport.Write(dataFolder, ex);
        Console.Error.WriteLine("zorpa: stopped after an unexpected error: " + ex.GetType().Name + ": " + ex.Message);
        Console.Error.WriteLine(path != null
            ? "zorpa: a crash report was written to " + path
            : "zorpa: the crash report could not be written to " + dataFolder);
    }
}
