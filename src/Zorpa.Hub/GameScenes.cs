using Zorpa.Engine;
using Zorpa.Hub.Demo;
using Zorpa.PipeFlow;
using Zorpa.Tower;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The collection's scene list: every scene the hosts can start or load, by build number and name.</summary>
public static class GameScenes
{
    /// <summary>
    /// Builds a fresh list (hosts and benchmarks each take their own): 0 "Consent" (the first scene), 1 "Splash",
    /// 2 "MainMenu" (the hub), 3 "MainGame" (the water sort's play scene), and the window demo at 90; the reward
    /// screen previews from 100 on when ZORPA_REWARD_PREVIEWS is 1.
    /// </summary>
    public static SceneList Create() => RewardsPreviewScene.AddWhenAsked(new SceneList()
        .Add(0, ConsentScene.Name, ConsentScene.Build)
        .Add(1, SplashScene.Name, SplashScene.Build)
        .Add(2, HubScene.Name, HubScene.Build)
        .Add(3, MainGameScene.Name, MainGameScene.Build)
        .Add(TowerScene.BuildIndex, TowerScene.Name, TowerScene.Build)
        .Add(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build)
        .Add(SectionScene.BuildIndex, SectionScene.Name, SectionScene.Build)
        .Add(LevelScene.BuildIndex, LevelScene.Name, LevelScene.Build)
        .Add(PlayScene.BuildIndex, PlayScene.Name, PlayScene.Build)
        .Add(IntroScene.BuildIndex, IntroScene.Name, IntroScene.Build)
        .Add(90, DemoScene.Name, DemoScene.Build));
}
