/*
 * Checks that destroying the hub's ZorpaGameSelect takes left-over tower managers and the music
 * with it but spares unrelated objects.
 */
using Zorpa.Hub.Tests.Support;
using Zorpa.Tower;

namespace Zorpa.Hub.Tests.Screens;

public class TowerCleanUpTests
{
    [Fact]
    public void The_hub_clean_up_removes_left_over_tower_managers_and_the_music()
    {
        using var run = HubHost.Create().Start("MainMenu");
        // Left inactive, as nothing of the tower should run (or save) in the hub.
        var kept = new[]
        {
            run.World.CreateObject("GameManagerTower"),
            run.World.CreateObject("UIManagerTower"),
            run.World.CreateObject("LevelManagerTower"),
        };
        foreach (var go in kept) go.SetActive(false);
        // The managers sit on inactive objects, so a clean-up that searched active objects alone
        // would miss them.
        kept[0].AddComponent<GameManagerTower>();
        kept[1].AddComponent<UIManagerTower>();
        kept[2].AddComponent<LevelManagerTower>();
        var music = run.World.CreateObject("Music");
        music.Tag = "sound";
        // Has no tower component and gets no tag, so the clean-up must leave it alone.
        var bystander = run.World.CreateObject("Bystander");

        run.Find<ZorpaGameSelect>().DestroyObject();
        run.Host.StepFrames();

        Assert.All(kept, go => Assert.True(go.IsDestroyed, go.Name));
        Assert.True(music.IsDestroyed);
        Assert.False(bystander.IsDestroyed);
    }
}
