/*
 * Checks level lookup, stored progress, the loading of level assets and the lifetime of the
 * managers. ResourceManager is used through static members, so each test starts a host first, on
 * the shipped assets, a prepared store or a TempAssets folder. Lookups do not throw on bad input:
 * they give an empty level or an empty list, and asset problems are told in the log. Progress is
 * kept in the store as the highest completed level of a mode.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Shared;

public class ResourceManagerTests
{
    [Fact]
    public void On_a_fresh_store_level_1_is_open_level_2_locked_and_level_1_is_next()
    {
        using var run = HubHost.Create().Start("MainMenu");

        Assert.False(ResourceManager.IsLevelLocked(GameMode.Easy, 1));
        Assert.True(ResourceManager.IsLevelLocked(GameMode.Easy, 2));
        Assert.Equal(0, ResourceManager.GetCompletedLevel(GameMode.Easy));
        // Without a number, GetLevel gives the level after the last completed one, here 0 + 1.
        Assert.Equal(1, ResourceManager.GetLevel(GameMode.Easy).no);
        Assert.NotEmpty(ResourceManager.GetLevel(GameMode.Easy).map);
    }

    [Fact]
    public void The_shipped_easy_levels_end_at_the_level_count()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var count = ResourceManager.GetLevels(GameMode.Easy).Count;

        Assert.Equal(1000, count);
        Assert.True(ResourceManager.HasLevel(GameMode.Easy, count));
        Assert.False(ResourceManager.HasLevel(GameMode.Easy, count + 1));
        // Level numbers start at 1, so number 1000 is the last item of the list, at index 999.
        Assert.Same(ResourceManager.GetLevels(GameMode.Easy)[^1], ResourceManager.GetLevel(GameMode.Easy, count));
    }

    /// <summary>
    /// The cases are just below the range, negative, and one past the 1000 shipped levels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1001)]
    public void A_level_number_outside_the_list_gives_the_empty_level(int no)
    {
        using var run = HubHost.Create().Start("MainMenu");
        var level = ResourceManager.GetLevel(GameMode.Easy, no);

        Assert.Equal(0, level.no);
        Assert.Empty(level.map);
    }

    /// <summary>
    /// Winning 3 with 5 stored leaves 5, winning 6 raises it to 6, and winning the stored level
    /// again changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 6, 6)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 2)]
    public void Completing_a_level_raises_the_stored_number_but_never_lowers_it(int stored, int won, int after)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Easy_Level_Complete", stored);
        using var run = HubHost.Create(store).Start("MainMenu");

        ResourceManager.CompleteLevel(GameMode.Easy, won);

        // Checked in the store and through the manager, so the number is both saved and read back.
        Assert.Equal(after, store.GetInt("Easy_Level_Complete", -1));
        Assert.Equal(after, ResourceManager.GetCompletedLevel(GameMode.Easy));
    }

    [Fact]
    public void A_mode_without_an_asset_has_no_levels_and_says_so_once()
    {
        using var run = HubHost.Create().Start("MainMenu");

        Assert.Empty(ResourceManager.GetLevels(GameMode.Normal));
        Assert.Empty(ResourceManager.GetLevel(GameMode.Normal, 1).map);
        Assert.False(ResourceManager.HasLevel(GameMode.Normal, 1));
        // Three lookups have asked for this mode by now, yet the message is in the log once.
        Assert.Single(run.Log.Lines, l => l.Contains("No level asset is set for game mode Normal", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_level_asset_is_logged_with_its_name_and_the_hub_still_opens()
    {
        using var assets = new TempAssets();
        // The text breaks off inside the first map, so it cannot be parsed and not even level 1 is
        // kept.
        assets.Write("watersort/Easy.json", "{\"levels\": [ {\"no\": 1, \"map\": [");
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");

        Assert.True(run.Log.Contains("watersort/Easy.json"));
        Assert.Empty(ResourceManager.GetLevels(GameMode.Easy));
        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void A_missing_level_asset_is_logged_with_its_name()
    {
        using var assets = new TempAssets();
        assets.Delete("watersort/Easy.json");
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");

        Assert.True(run.Log.Contains("watersort/Easy.json"));
        Assert.Empty(ResourceManager.GetLevels(GameMode.Easy));
    }

    [Fact]
    public void A_refused_level_is_logged_with_its_number_and_the_others_are_kept()
    {
        using var assets = new TempAssets();
        // Level 1 has two map entries of two values each; level 2 has a single entry of five
        // values and is the one refused.
        assets.Write("watersort/Easy.json",
            "{\"levels\":[{\"no\":1,\"map\":[{\"values\":[0,0]},{\"values\":[0,0]}]},{\"no\":2,\"map\":[{\"values\":[0,0,0,0,0]}]}]}");
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");

        Assert.True(run.Log.Contains("watersort/Easy.json: level 2 refused"));
        // The refused level still counts, so the list keeps its length of 2, and level 1 keeps
        // both its map entries.
        Assert.Equal(2, ResourceManager.GetLevels(GameMode.Easy).Count);
        Assert.Equal(2, ResourceManager.GetLevel(GameMode.Easy, 1).map.Count);
    }

    [Fact]
    public void The_managers_survive_scene_loads_and_a_later_copy_is_dropped()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var resources = ResourceManager.Instance;
        var game = GameManagerColorSort.Instance;

        run.World.Scenes.LoadScene("MainGame");
        run.Host.StepFrames(2);
        run.World.Scenes.LoadScene("MainMenu");
        run.Host.StepFrames(2);

        Assert.Same(resources, ResourceManager.Instance);
        Assert.Same(game, GameManagerColorSort.Instance);
        // Coming back to MainMenu must not leave a second manager beside the first, which would
        // split the state that the static members reach.
        Assert.Single(run.World.FindObjectsOfType<ResourceManager>());
    }
}
