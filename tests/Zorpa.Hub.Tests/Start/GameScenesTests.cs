/*
 * Checks the scene list that GameScenes.Create builds by comparing build numbers and names. The
 * first four entries are pinned by position, later ones by lookup.
 */
namespace Zorpa.Hub.Tests.Start;

public class GameScenesTests
{
    [Fact]
    public void The_scene_list_starts_with_consent_splash_hub_and_the_water_sort_game()
    {
        var scenes = GameScenes.Create();

        // The games add their own scenes after these; each game's tests pin its entries.
        Assert.Equal(
            [(0, "Consent"), (1, "Splash"), (2, "MainMenu"), (3, "MainGame")],
            scenes.Entries.Take(4).Select(e => (e.BuildIndex, e.Name)));
        // Contains ignores position, so this scene and the next may sit anywhere in the list as
        // long as number and name belong together.
        Assert.Contains((90, "Demo"), scenes.Entries.Select(e => (e.BuildIndex, e.Name)));
        Assert.Contains((7, "HexGame"), scenes.Entries.Select(e => (e.BuildIndex, e.Name)));
    }

    [Fact]
    public void The_tower_game_has_build_number_16()
    {
        var tower = GameScenes.Create().ByName("Tower");

        Assert.NotNull(tower);
        Assert.Equal(16, tower.BuildIndex);
    }

    [Theory]
    [InlineData(17, "MatchBlocks")]
    [InlineData(18, "MatchBlocksLevel")]
    public void The_match_blocks_scenes_have_their_build_numbers(int number, string name)
    {
        // A missing scene gives null here, which fails the comparison instead of throwing.
        Assert.Equal(number, GameScenes.Create().ByName(name)?.BuildIndex);
    }
}
