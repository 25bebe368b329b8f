namespace Zorpa.Platform.CrashReports;

/// <summary>Crash reports in the data folder, where the desktop host writes them as crash-&lt;UTC time&gt;.txt.</summary>
public sealed class DataFolderCrashReporting(string dataPath) : ICrashReporting
{
    /// <inheritdoc />
    public string ReportFolder { get; } = dataPath;

    /// <inheritdoc />
    public DependencyStatus CheckAndFixDependencies() =>
        Directory.Exists(ReportFolder) ? DependencyStatus.Available : DependencyStatus.UnavailableMissing;
}
