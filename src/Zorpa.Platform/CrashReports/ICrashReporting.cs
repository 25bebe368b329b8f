namespace Zorpa.Platform.CrashReports;

/// <summary>The crash-reporting service: the host writes unexpected failures as reports into its folder.</summary>
public interface ICrashReporting
{
    /// <summary>The folder reports are written to.</summary>
    string ReportFolder { get; }

    /// <summary>Checks that reports can be written; nothing is created or removed.</summary>
    DependencyStatus CheckAndFixDependencies();
}
