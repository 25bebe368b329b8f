using Zorpa.Hub.Progress;

namespace Zorpa.Desktop;

/// <summary><c>--export-progress FILE</c> and <c>--import-progress FILE</c>: the progress file without opening the window.</summary>
internal static class ProgressCommand
{
    public static int Run(HostOptions options, string dataFolder)
    {
        // The host's wall clock, as the world is given on the desktop.
        var clock = TimeProvider.System;
        try
        {
            if (options.ExportProgress is { } destination)
            {
                var written = ProgressExport.Export(dataFolder, destination, clock);
                Console.Out.WriteLine("zorpa: progress exported to " + written);
                return 0;
            }
            var progress = ProgressImport.Check(options.ImportProgress!);
            var backup = ProgressImport.Apply(dataFolder, progress, clock);
            Console.Out.WriteLine("zorpa: progress imported from " + progress.Source + " into " + dataFolder + "; the previous progress is kept in " + backup);
            return 0;
        }
        catch (ProgressRefusedException e)
        {
            Console.Error.WriteLine("zorpa: " + e.Message);
            return 1;
        }
    }
}
