using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

/// <summary>
/// Each scene drawn twice in a real window, with the renderer's savings and without (<c>--no-savings</c>), and
/// the two screenshots compared: a saving may move an edge by a fraction of a pixel, never change the picture.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class RenderSavingsLookTests
{
    // Channel steps below this are rounding; the count above it must stay a sliver of the screen.
    private const int Noticeable = 24;
    private const double MostPixelsOff = 0.006;

    public static TheoryData<string, string, string> Scenes => new()
    {
        { "Consent", "", "" },
        { "MainMenu", "", "" },
        { "MainMenu", "ZORPA_OPEN_PANEL", "modes" },
        { "MainMenu", "ZORPA_OPEN_PANEL", "levels" },
        { "MainGame", "ZORPA_LEVEL", "200" },
        { "MainGame", "ZORPA_FLOW_SCREEN", "plain" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public async Task A_scene_looks_the_same_with_and_without_the_savings(string scene, string variable, string value)
    {
        using var display = TestDisplay.Acquire();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        if (variable.Length > 0) env[variable] = value;
        using var saved = new TempFolder();
        using var plain = new TempFolder();
        var savingRun = Task.Run(() => Shoot(scene, saved.Path, false, env));
        var plainRun = Task.Run(() => Shoot(scene, plain.Path, true, env));
        var withSavings = await savingRun;
        var without = await plainRun;

        Assert.Equal((without.Width, without.Height), (withSavings.Width, withSavings.Height));
        var off = 0;
        for (var i = 0; i < without.Pixels.Length; i += 4)
        {
            var d = 0;
            for (var k = 0; k < 3; k++) d = Math.Max(d, Math.Abs(without.Pixels[i + k] - withSavings.Pixels[i + k]));
            if (d > Noticeable) off++;
        }
        var share = off / (double)(without.Width * without.Height);
        Assert.True(share < MostPixelsOff, $"{scene} {value}: {share:P3} of the pixels differ by more than {Noticeable} levels");
    }

    private static RgbaImage Shoot(string scene, string data, bool noSavings, Dictionary<string, string> env)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        List<string> args = [program, "--smoke", "--data-dir", data, "--scene", scene];
        if (noSavings) args.Add("--no-savings");
        var run = ChildRun.Start("dotnet", args, env, TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0 && !run.TimedOut, $"The {(noSavings ? "plain" : "saving")} run of {scene} failed (exit {run.ExitCode}):\n{run.Output}");
        Assert.True(RgbaImage.TryDecode(File.ReadAllBytes(Path.Combine(data, "smoke.png")), out var image, out var error), error);
        return image;
    }
}
