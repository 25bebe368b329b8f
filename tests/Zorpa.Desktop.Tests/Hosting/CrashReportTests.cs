/*
 * Writes the same exception to a temporary folder twice and checks the file names and the text of
 * the report.
 */
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Hosting;

public sealed class CrashReportTests
{
    [Fact]
    public void A_crash_report_names_the_error_and_where_it_happened()
    {
        using var data = new TempFolder();
        Exception thrown;
        try
        {
            // Really thrown, since an exception only gets a stack trace that way and the report
            // must name this method.
            throw new InvalidOperationException("bottle 3 has no top");
        }
        catch (InvalidOperationException ex)
        {
            thrown = ex;
        }

        var first = CrashReport.Write(data.Path, thrown);
        // The time in the name stops at seconds, so two quick writes can share it and must still
        // get separate files.
        var second = CrashReport.Write(data.Path, thrown);

        Assert.NotNull(first);
        Assert.Matches(@"crash-\d{8}T\d{6}Z\.txt$", first);
        Assert.NotEqual(first, second);
        var text = File.ReadAllText(first);
        Assert.Contains("System.InvalidOperationException: bottle 3 has no top", text);
        Assert.Contains(nameof(A_crash_report_names_the_error_and_where_it_happened), text);
    }
}
