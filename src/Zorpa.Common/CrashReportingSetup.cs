using Zorpa.Engine;
using Zorpa.Platform.CrashReports;

namespace Zorpa.Common;

/// <summary>
/// Asks the crash-reporting service to check what it needs when it starts; a frame later, on the main thread,
/// logs an error naming the result unless it is available, and otherwise keeps the service for later use.
/// </summary>
public sealed class CrashReportingSetup : Component
{
    /// <summary>The service once it was found available.</summary>
    public ICrashReporting? App { get; private set; }

    /// <summary>The result of the check, once made.</summary>
    public DependencyStatus? Status { get; private set; }

    protected override void Start()
    {
        var service = World.Services.Get<ICrashReporting>();
        if (service == null)
        {
            Log.Warning("The host offers no crash reporting.");
            return;
        }
        var status = service.CheckAndFixDependencies();
        StartCoroutine(OnMainThread(service, status));
    }

    private System.Collections.IEnumerator OnMainThread(ICrashReporting service, DependencyStatus status)
    {
        yield return null;
        Status = status;
        if (status != DependencyStatus.Available) Log.Error("Could not resolve all crash reporting dependencies: " + status);
        else App = service;
    }
}
