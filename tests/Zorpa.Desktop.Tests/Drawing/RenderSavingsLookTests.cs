using Zorpa.Desktop.Tests.Support;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

/// <summary>
/// Each scene drawn twice in a real window, with the renderer's savings and without (<c>--no-savings</c>), and
/// the two screenshots compared: a saving may move an edge by a fraction of a pixel, never change the picture.
/// Both runs have "Reduce motion" on, so endless decorations hold still and the two captures, taken at the
/// same real time of two runs, show the same moment. Each capture must first show a drawn scene (enough colours
/// and edges), so two blank or broken pictures cannot pass as alike.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class RenderSavingsLookTests
{
    // Channel steps below this are rounding; the count above it must stay a sliver of the screen.
    private const int Noticeable = 24;
    private const double MostPixelsOff = 0.002;

    public static TheoryData<string, string, string> Scenes => new()
    {
        { "Consent", "", "" },
        { "MainMenu", "", "" },
        { "MainMenu", "ZORPA_OPEN_PANEL", "modes" },
        { "MainMenu", "ZORPA_OPEN_PANEL", "levels" },
        { "MainGame", "ZORPA_LEVEL", "200" },
        { "MainGame", "ZORPA_FLOW_SCREEN", "plain" },
        { "LevelMenu", "", "" },
        { "PlayScene", "", "" },
        { "HexWorlds", "", "" },
        { "HexGame", "", "" },
        { "MatchBlocks", "", "" },
        { "MatchBlocksLevel", "", "" },
        // Not the tower: each block starts its slide from a random side, so two runs never show one moment.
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
        // One run after the other, so neither slows the other down.
        var withSavings = await Task.Run(() => Shoot(scene, saved.Path, false, env));
        var without = await Task.Run(() => Shoot(scene, plain.Path, true, env));

        Assert.Equal((without.Width, without.Height), (withSavings.Width, withSavings.Height));
        // Two blank or broken captures would match each other; each must show a drawn scene first.
        foreach (var (shot, name) in new[] { (withSavings, "saving"), (without, "plain") })
        {
            var detail = ScreenDetail.Of(shot);
            Assert.True(detail.ShowsAScene, $"{scene} {value}: the {name} run's capture shows no scene ({detail})");
        }
        // Only differences wider than a pixel count: multisampling and filtering may move an edge by a pixel,
        // while a layer drawn wrongly or not at all changes whole areas.
        var w = without.Width;
        var h = without.Height;
        var differs = new bool[w * h];
        for (var i = 0; i < differs.Length; i++)
        {
            var d = 0;
            for (var k = 0; k < 3; k++) d = Math.Max(d, Math.Abs(without.Pixels[i * 4 + k] - withSavings.Pixels[i * 4 + k]));
            differs[i] = d > Noticeable;
        }
        var off = 0;
        for (var y = 1; y < h - 1; y++)
            for (var x = 1; x < w - 1; x++)
            {
                var i = y * w + x;
                if (differs[i] && differs[i - 1] && differs[i + 1] && differs[i - w] && differs[i + w]) off++;
            }
        var share = off / (double)(without.Width * without.Height);
        Assert.True(share < MostPixelsOff, $"{scene} {value}: {share:P3} of the pixels differ by more than {Noticeable} levels over more than a pixel's width");
    }

    private static RgbaImage Shoot(string scene, string data, bool noSavings, Dictionary<string, string> env)
    {
        using (var store = SqliteSettingsStore.Open(data, new MemoryLog()))
        {
            store.SetInt(CalmMotion.Key, 1);
            store.Save();
        }
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        // The shot is taken after a span of the game's own time, so both runs show the same moment of every
        // animation however fast the machine draws.
        var script = Path.Combine(data, "look.txt");
        File.WriteAllText(script, "wait 7\nshot look.png\n");
        List<string> args = [program, "--script", script, "--data-dir", data, "--scene", scene];
        if (noSavings) args.Add("--no-savings");
        ChildRun run;
        var attempts = 0;
        do
        {
            // A loaded virtual screen now and then refuses a new window (the program says so and exits 1);
            // that is not what this test is about, so such a start is tried again.
            run = ChildRun.Start("dotnet", args, env, TimeSpan.FromSeconds(60));
        }
        while (run.ExitCode == 1 && ++attempts < 3
               && (run.Output.Contains("could not be opened", StringComparison.Ordinal) || run.Output.Contains("does not answer", StringComparison.Ordinal)));
        Assert.True(run.ExitCode == 0 && !run.TimedOut, $"The {(noSavings ? "plain" : "saving")} run of {scene} failed (exit {run.ExitCode}):\n{run.Output}");
        Assert.True(RgbaImage.TryDecode(File.ReadAllBytes(Path.Combine(data, "look.png")), out var image, out var error), error);
        return image;
    }
}
