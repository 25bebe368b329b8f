namespace Zorpa.Hub.Tests.Start;

public class GameScenesTests
{
    [Fact]
    public void The_scene_list_starts_with_consent_splash_hub_and_the_water_sort_game()
    {
        var scenes = GameScenes.Create();

        Assert.Equal(
            [(0, "Consent"), (1, "Splash"), (2, "MainMenu"), (3, "MainGame"), (17, "MatchBlocks"), (18, "MatchBlocksLevel"), (90, "Demo")],
            scenes.Entries.Select(e => (e.BuildIndex, e.Name)));
    }
}
