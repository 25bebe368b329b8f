/*
 * Takes the process from its command line to an exit code. Main handles the options that need no
 * data folder, then secures the folder and its lock, and only then runs a progress command or the
 * game. Run opens the settings store, hands it to the host and saves it after the host returns.
 * Failures that are foreseen end in a message and a code, while unexpected ones go through Report,
 * which writes a crash report into the data folder.
 */
using Zorpa.Engine;
using Zorpa.Hub;

namespace Zorpa.Desktop;

/// <summary>Starts the desktop edition: options, the data folder, the settings store, then the window.</summary>
internal static class Program
{
    /// <summary>Exit code when the data folder or the store cannot be used.</summary>
    private const int DataFolderUnusable = 2;

    /// <summary>Exit code when another copy of the game runs with the same data folder.</summary>
    private const int AlreadyRunning = 1;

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
        // Comes before the data folder is resolved, so writing the icon, like asking for help,
        // needs neither a writable folder nor the lock.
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

        // Two failures are kept apart: an exception means the lock file cannot be made (exit code
        // 2), while null means another copy holds it (exit code 1).
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("zorpa: cannot keep progress in " + dataFolder + ": its lock file cannot be made: " + ex.Message);
            return DataFolderUnusable;
        }
        if (folderLock == null)
        {
            Console.Error.WriteLine("zorpa: " + DataFolderLock.AlreadyRunning(dataFolder));
            return AlreadyRunning;
        }
        // Holds the lock until Main returns, so it covers the progress commands as well as the
        // game.
        using var held = folderLock;

        // Reports exceptions that escape on other threads, which the catch below cannot see. It is
        // registered only now because the report needs the data folder.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Report(dataFolder, ex);
        };
        var log = new ConsoleLog(options.LogLevelFrom(Environment.GetEnvironmentVariable(ConsoleLog.Variable), Console.Error));
        try
        {
            // Progress export and import run under the lock but return before Run, so no host is
            // started for them.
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
        using var signals = ShutdownSignals.Listen();
        int code;
        string? problem;
        // The store is disposed at the end of this block, so the save and the reading of its write
        // problem must both happen inside.
        using (store)
        {
            if (store.MovedAsidePath != null)
                log.Warning("Your saved progress could not be read and was kept at " + store.MovedAsidePath + "; starting fresh.");
            var host = new DesktopHost(options, dataFolder, store, GameScenes.Create(), log, GameScenes.Create, signals);
            code = host.Run();
            // Reached only when the host returns normally; an exception skips this save and
            // travels to Main's catch, which gives exit code 3.
            store.Save();
            problem = store.WriteProblem;
        }
        // A write problem outranks the host's own result: even if the host returned 0, the process
        // exits with 2 and the line about saved progress is not printed.
        if (problem != null)
        {
            // Said again at exit, and the exit code tells scripts that the session was not kept.
            Console.Error.WriteLine("zorpa: " + StoreNotices.CannotSave(problem, dataFolder));
            return DataFolderUnusable;
        }
        if (signals.Received is { } signal) Console.Out.WriteLine("zorpa: stopped by " + signal + "; progress saved.");
        return code;
    }

    private static void Report(string dataFolder, Exception ex)
    {
        // A null path means the report could not be written; the exception's type and message
        // still reach stderr either way.
        var path = CrashReport.Write(dataFolder, ex);
        Console.Error.WriteLine("zorpa: stopped after an unexpected error: " + ex.GetType().Name + ": " + ex.Message);
        Console.Error.WriteLine(path != null
            ? "zorpa: a crash report was written to " + path
            : "zorpa: the crash report could not be written to " + dataFolder);
    }
}
