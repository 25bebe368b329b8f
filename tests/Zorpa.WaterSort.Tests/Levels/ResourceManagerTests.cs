/*
 * Checks how ResourceManager reads a level list, finds a level in it and keeps the completed
 * number in the settings. StartWith writes a small JSON asset under the temp folder, builds a
 * one-component scene over it and steps the host, so the static ResourceManager calls in the tests
 * must come after it. The settings key Easy_Level_Complete links the two sides: tests seed it
 * before the start and read it back after a win. xUnit makes a new instance per case, so cases do
 * not share the folder.
 */
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly TempFolder _folder = new("levels-");

    private string _assets => _folder.Path;

    public void Dispose() => _folder.Dispose();

    // Five levels; level n has n + 1 bottles of one unit each, so a level can be told apart by its map.
    private HeadlessHost StartWith(int? completed, string numbers = "1,2,3,4,5")
    {
        // The asset is named relative to AssetsPath, so the file has to exist at this place before
        // the host starts.
        Directory.CreateDirectory(Path.Combine(_assets, "watersort"));
        var levels = numbers.Split(',').Select((no, i) =>
            "{\"no\":" + no + ",\"map\":[" + string.Join(",", Enumerable.Range(0, i + 2).Select(colour => "{\"values\":[" + colour + "]}")) + "]}");
        File.WriteAllText(Path.Combine(_assets, "watersort", "Few.json"), "{\"levels\":[" + string.Join(",", levels) + "]}");
        var scenes = new SceneList();
        scenes.Add(0, "Pieces", world =>
            world.CreateObject("Resources").AddComponent<ResourceManager>()._modeLvlAssets = ["watersort/Few.json"]);
        var prefs = new MemorySettingsStore();
        // A null leaves the key unset, which is a different start from a stored 0.
        if (completed is { } c) prefs.SetInt("Easy_Level_Complete", c);
        var host = new HeadlessHost(GameStatics.Attach(new WorldOptions { Scenes = scenes, Prefs = prefs, AssetsPath = _assets }));
        host.Start("Pieces");
        host.StepFrames();
        return host;
    }

    [Fact]
    public void With_nothing_won_level_one_is_open_level_two_locked_and_level_one_is_next()
    {
        using var host = StartWith(null);

        Assert.Equal(0, ResourceManager.GetCompletedLevel(GameMode.Easy));
        Assert.False(ResourceManager.IsLevelLocked(GameMode.Easy, 1));
        Assert.True(ResourceManager.IsLevelLocked(GameMode.Easy, 2));
        Assert.Equal(1, ResourceManager.GetLevel(GameMode.Easy).no);
        Assert.Equal(5, ResourceManager.GetLevels(GameMode.Easy).Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void A_level_is_found_by_its_place_and_numbers_outside_the_list_give_the_empty_level(int no, int expected)
    {
        using var host = StartWith(null);

        var level = ResourceManager.GetLevel(GameMode.Easy, no);
        Assert.Equal(expected, level.no);
        Assert.Equal(expected == 0 ? 0 : expected + 1, level.map.Count);
        // HasLevel is bounded at the upper end here: 6 gives false, while 0 and -1 give true
        // although GetLevel returns the empty level for them.
        Assert.Equal(no <= 5, ResourceManager.HasLevel(GameMode.Easy, no));
    }

    [Fact]
    public void The_list_place_and_not_the_written_number_picks_the_level()
    {
        using var host = StartWith(null, numbers: "7,1,9,2,3");

        // Place 3 holds the written number 9, and its index 2 gives 2 + 2 = 4 bottles, so both
        // checks point at the same entry.
        Assert.Equal(9, ResourceManager.GetLevel(GameMode.Easy, 3).no);
        Assert.Equal(4, ResourceManager.GetLevel(GameMode.Easy, 3).map.Count);
    }

    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(2, 3, 3)]
    [InlineData(5, 3, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 5, 5)]
    public void Winning_a_level_raises_the_completed_number_only_upwards(int? stored, int won, int expected)
    {
        using var host = StartWith(stored);

        ResourceManager.CompleteLevel(GameMode.Easy, won);

        // The fallback of -1 tells a missing key from a stored 0, so the first case proves that
        // the win was written.
        Assert.Equal(expected, host.World.Prefs.GetInt("Easy_Level_Complete", -1));
        Assert.Equal(expected, ResourceManager.GetCompletedLevel(GameMode.Easy));
    }

    [Fact]
    public void Replaying_an_early_level_after_winning_them_all_keeps_every_level_won()
    {
        using var host = StartWith(5);
        // With 5 of 5 won the next place would be 6, past the end, so the empty level comes back.
        Assert.Equal(0, ResourceManager.GetLevel(GameMode.Easy).no);

        ResourceManager.CompleteLevel(GameMode.Easy, 2);

        Assert.Equal(5, ResourceManager.GetCompletedLevel(GameMode.Easy));
        Assert.False(ResourceManager.IsLevelLocked(GameMode.Easy, 5));
    }
}
