/*
 * Runs the program with --smoke and checks the files it leaves: a decodable smoke.png of the
 * expected size with enough colours, and a settings store. The process result is checked before
 * the files, so a failed run is reported with its output and not as a missing picture.
 */
using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests;

/// <summary>Starts the real program in a real window and checks what it drew.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowSmokeTests
{
    [Theory]
    [InlineData(null, 540, 960)]
    [InlineData("1200x700", 525, 700)]
    public void Smoke_run_draws_the_first_scene_and_saves_the_viewport_as_png(string? window, int width, int height)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        Assert.True(File.Exists(program), "The desktop program was not built next to the tests: " + program);
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        List<string> args = [program, "--smoke", "--data-dir", data.Path];
        // null leaves the default window; 1200x700 is wider than 3:4, so the saved viewport is 700
        // * 3 / 4 = 525 wide, without the side bars.
        if (window != null) args.AddRange(["--window", window]);

        var run = ChildRun.Start("dotnet", args, new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));

        Assert.False(run.TimedOut, "The smoke run did not finish within 60 s:\n" + run.Output);
        Assert.True(run.ExitCode == 0, $"The smoke run exited with {run.ExitCode}:\n{run.Output}");
        var png = Path.Combine(data.Path, "smoke.png");
        Assert.True(File.Exists(png), "No smoke.png was written:\n" + run.Output);
        Assert.True(RgbaImage.TryDecode(File.ReadAllBytes(png), out var image, out var error), "smoke.png is not a valid PNG: " + error);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 100, "smoke.png is (nearly) one flat colour: the scene was not drawn");
        Assert.True(File.Exists(Path.Combine(data.Path, SqliteSettingsStore.FileName)), "The settings store was not created");
    }

    private static int DistinctColours(RgbaImage image)
    {
        var seen = new HashSet<int>();
        var p = image.Pixels;
        // Four bytes a pixel; red, green and blue are packed into one int and the fourth byte is
        // left out, so colours that differ only there count as one.
        for (var i = 0; i < p.Length; i += 4) seen.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        return seen.Count;
    }
}
