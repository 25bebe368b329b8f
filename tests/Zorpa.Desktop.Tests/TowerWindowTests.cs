using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests;

/// <summary>The tower scene in a real window: the sky gradient behind, shaded boxes, the marker standing in 3D.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class TowerWindowTests
{
    [Fact]
    public void The_tower_draws_a_gradient_sky_its_blocks_and_the_best_score_marker()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        using var data = new TempFolder();
        // A best of 6 from an earlier run puts the marker in view as soon as the game starts.
        File.WriteAllBytes(Path.Combine(data.Path, "playerInfo.db"), PlayerRecord(best: 6));
        using var display = TestDisplay.Acquire();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ZORPA_TOWER_DROPS"] = "3" };

        var run = ChildRun.Start("dotnet", [program, "--smoke", "--scene", "Tower", "--data-dir", data.Path], env, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"The smoke run exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(RgbaImage.TryDecode(File.ReadAllBytes(Path.Combine(data.Path, "smoke.png")), out var image, out var error), error);
        var top = Pixel(image, image.Width / 2, 200);
        var bottom = Pixel(image, 20, image.Height - 5);
        Assert.True(top.B > top.R + 40, $"top of the sky {top}");
        Assert.True(bottom.R > top.R + 40, $"bottom of the sky {bottom} against its top {top}");
        Assert.True(Count(image, p => p.R > 180 && p.G is > 90 and < 170 && p.B < 130) > 2000, "no orange block faces");
        Assert.True(Count(image, p => p.R > 200 && p.G > 170 && p.B < 120) > 150, "no gold marker");
    }

    private static (int R, int G, int B) Pixel(RgbaImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }

    private static int Count(RgbaImage image, Func<(int R, int G, int B), bool> match)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (match(Pixel(image, x, y))) n++;
        return n;
    }

    /// <summary>The tower's player record with only a best score, as its own writer lays it out.</summary>
    private static byte[] PlayerRecord(int best) => Tower.PlayerDataRecord.Write(new Tower.PlayerData { highestPosition = best });
}
