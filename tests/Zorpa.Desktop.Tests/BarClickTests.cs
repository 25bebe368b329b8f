using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>A wide window shows the portrait game between dark bars; clicks on the bars belong to no game.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class BarClickTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    // At 1200 x 700 the game is the 525 px wide middle (x 337 to 862); the rest is bars.
    [Theory]
    [InlineData(100, 350, 0)]
    [InlineData(1150, 600, 0)]
    [InlineData(600, 500, 1)]
    public void A_click_on_a_bar_beside_the_tower_starts_nothing_while_one_on_the_game_drops(int x, int y, int exitCode)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var script = Path.Combine(data.Path, "bars.txt");
        // The hint goes as soon as a press starts the game, so the last step finds it only when no press came.
        File.WriteAllText(script, "wait 1\nshot ready.png\nwait 2\nwait-for \"TAP TO START\"\n");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var game = Xdo.Start(env, "dotnet", Program, "--data-dir", data.Path, "--scene", "Tower", "--window", "1200x700", "--script", script);
        try
        {
            Assert.True(Xdo.WaitForFile(Path.Combine(data.Path, "ready.png"), game), "the tower never showed");
            Xdo.MoveInWindow(env, game, x, y);
            Thread.Sleep(200);
            for (var i = 0; i < 3; i++)
            {
                Xdo.Run(env, "click", "1");
                Thread.Sleep(150);
            }
            Assert.True(game.WaitForExit(60_000), "the script never ended");
            Assert.Equal(exitCode, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }
}
