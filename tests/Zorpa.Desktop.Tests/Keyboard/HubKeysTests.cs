using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Keyboard;

/// <summary>From the first start to every game's menu and back, in the real window, with keys alone.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class HubKeysTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    // The consent card, the settings, connect dots' challenges, the match-blocks map, the water sort's menu, the
    // daily calendar, and pipe flow's menu, its story, its level list and a level: Tab moves the ring, Enter
    // presses, Esc goes back (the ring stays where it was on a screen that stays).
    private static IEnumerable<string> Tabs(int count) => Enumerable.Repeat("key Tab", count);

    private static readonly string[] Steps =
    [
        "wait-for \"Welcome\"",
        .. Tabs(4),
        "key Enter",
        "wait-for \"Calendar\"",
        "wait 1",
        .. Tabs(1),
        "key Enter",
        "wait-for \"Reduce motion: Off\"",
        "shot m-settings.png",
        "key Escape",
        "wait 1",
        .. Tabs(8),
        "key Enter",
        "wait-for \"Pick a challenge\"",
        "wait 1",
        "shot m-dots.png",
        "key Escape",
        "wait-for \"Calendar\"",
        "wait 1",
        .. Tabs(10),
        "key Enter",
        "wait-for \"Play level 1\"",
        "shot m-match.png",
        "key Escape",
        "wait-for \"Calendar\"",
        "wait 1",
        .. Tabs(8),
        "key Enter",
        "wait-for \"SHOP\"",
        "wait 1",
        "shot m-water.png",
        "key Escape",
        "wait-for \"Calendar\"",
        "wait 1",
        .. Tabs(2),
        "key Enter",
        "wait 2",
        "shot m-calendar.png",
        "key Escape",
        "wait 2",
        "shot m-back.png",
        .. Tabs(10),
        "key Enter",
        "wait-for \"Quick play\"",
        "wait 1",
        .. Tabs(2),
        "key Enter",
        "wait-for \"Skip\"",
        "key Escape",
        "wait-for \"Meadow Island\"",
        "wait 1",
        "key Enter",
        "wait-for \"Level 1 - 1\"",
        "shot m-pipe.png",
    ];

    [Fact]
    public void Every_menu_is_reached_from_the_hub_with_keys_alone()
    {
        Assert.All(Steps, line => Assert.Matches("^(key |wait|shot )", line));
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var file = Path.Combine(data.Path, "menus.txt");
        File.WriteAllText(file, string.Join('\n', Steps) + "\n");

        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", file],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(150));

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        foreach (var shot in new[] { "m-settings.png", "m-dots.png", "m-match.png", "m-water.png", "m-calendar.png", "m-pipe.png" })
            Assert.True(File.Exists(Path.Combine(data.Path, shot)), shot);
    }
}
