/*
 * Runs the crash reporting setup component in a small scene, once with an existing data folder and
 * once with a missing one. The service comes from the registry, and the component must end with
 * either an app or a logged reason.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.CrashReports;

namespace Zorpa.Common.Tests.Platform;

public sealed class CrashReportingSetupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_setup_keeps_the_service_when_available_and_names_the_result_otherwise(bool folderExists)
    {
        using var temp = new TempFolder();
        var folder = folderExists ? temp.Path : Path.Combine(temp.Path, "missing");
        using var host = GameHost.Create(new ServiceRegistry().Add<ICrashReporting>(new DataFolderCrashReporting(folder)),
            ("Hub", w => w.CreateObject("Crash").AddComponent<CrashReportingSetup>())).Start("Hub");
        // The component gets a few frames to finish its check before its status is read.
        host.StepFrames(3);
        var setup = host.World.FindObjectOfType<CrashReportingSetup>()!;

        Assert.Equal(folderExists ? DependencyStatus.Available : DependencyStatus.UnavailableMissing, setup.Status);
        Assert.Equal(folderExists, setup.App != null);
        // The error line must appear only in the missing case, so the check compares in both
        // directions.
        Assert.Equal(!folderExists, host.Log().Contains("Could not resolve all crash reporting dependencies: UnavailableMissing"));
    }
}
