/*
 * Feeds the game level lists that are oversized, malformed, too deep or too slow, and checks that
 * a section check ends without side effects. A last test uses a long list with usable entries to
 * show that the game picks those out instead of dropping the whole list.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

/// <summary>A hostile level server: no crash, nothing written, no version stored, and the check still counts.</summary>
public sealed class HostileAnswerTests
{
    [Theory]
    [InlineData("huge")]
    [InlineData("huge-unannounced")]
    [InlineData("many")]
    [InlineData("links")]
    [InlineData("deep")]
    [InlineData("deep-entry")]
    [InlineData("endless")]
    [InlineData("slow")]
    [InlineData("notjson")]
    [InlineData("objects")]
    [InlineData("long-version")]
    public async Task A_hostile_level_list_writes_nothing(string mode)
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For(mode), TimeSpan.FromSeconds(1));

        await game.CheckSection(2);

        Assert.Equal(1, LevelScript.checkLevelOnlineTime);
        Assert.Empty(game.Client!.Updates[^1].needUpdateLevel);
        // No level file was even requested, so the list itself was turned down before any download
        // began.
        Assert.Equal(0, server.Hits.GetValueOrDefault("files/good"));
        Assert.Empty(game.DataFiles);
        // Reading each key with the fallback "1" passes for a missing key and fails for any newer
        // version.
        for (var i = 0; i < PipeLevelNames.LevelsPerSection; i++) Assert.Equal("1", game.Prefs.GetString($"ver_level2_{i}", "1"));
        Assert.NotEmpty(game.Log.Lines);
    }

    [Fact]
    public async Task Only_the_thirty_entries_that_name_levels_are_taken_from_a_long_list()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("two-hundred"));

        await game.CheckSection(2);

        Assert.Equal(30, game.Client!.Updates[^1].needUpdateLevel.Count);
        Assert.Equal(30, server.Hits.GetValueOrDefault("files/good"));
        // Both sides are in ordinal order, where lv2_10.txt comes before lv2_2.txt; numeric order
        // would not match.
        Assert.Equal(Enumerable.Range(1, 30).Select(n => $"lv2_{n}.txt").Order(StringComparer.Ordinal), game.DataFiles);
        // Index 29 is level 30, the last one of the section.
        Assert.Equal("2", game.Prefs.GetString("ver_level2_29", "1"));
        Assert.Contains(game.Log.Lines, line => line.Contains("200 entries", StringComparison.Ordinal));
    }
}
