namespace Zorpa.Platform.CrashReports;

/// <summary>What the crash-reporting service found when it checked what it needs.</summary>
public enum DependencyStatus
{
    /// <summary>Reports can be written.</summary>
    Available,

    /// <summary>The folder for reports is missing.</summary>
    UnavailableMissing,
}
