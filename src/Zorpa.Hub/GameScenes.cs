using Zorpa.ConnectDots;
using Zorpa.Engine;
using Zorpa.HexPuzzle;
using Zorpa.Hub.Demo;
using Zorpa.MatchBlocks;
using Zorpa.Tower;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The collection's scene list: every scene the hosts can start or load, by build number and name.</summary>
public static class GameScenes
{
    /// <summary>
    /// Builds a fresh list (hosts and benchmarks each take their own): 0 "Consent" (the first scene), 1 "Splash",
    /// 2 "MainMenu" (the hub), 3 "MainGame" (the water sort's play scene), connect dots' 8 "LevelMenu", 9 "GameDot",
    /// 10 "Game" and 19 "LinkDotTest" (the board alone with its test host), the hex puzzle's 4, 6 and 7, and the window demo at 90; the reward
    /// screen previews from 100 on when ZORPA_REWARD_PREVIEWS is 1. Every scene makes sure of the settings opener (F10).
    /// </summary>
    public static SceneList Create() => SettingsScreen.WithOpener(RewardsPreviewScene.AddWhenAsked(new SceneList()
        .Add(0, ConsentScene.Name, ConsentScene.Build)
        .Add(1, SplashScene.Name, SplashScene.Build)
        .Add(2, HubScene.Name, HubScene.Build)
        .Add(3, MainGameScene.Name, MainGameScene.Build)
        .Add(HexScenes.WorldList, HexScenes.WorldListName, WorldListScene.Build)
        .Add(HexScenes.LevelList, HexScenes.LevelListName, LevelListScene.Build)
        .Add(HexScenes.Game, HexScenes.GameName, HexGameScene.Build)
        .Add(8, LevelMenuScene.Name, LevelMenuScene.Build)
        .Add(9, GameDotScene.Name, GameDotScene.Build)
        .Add(10, GameScene.Name, GameScene.Build)
        .Add(BoardTestScene.BuildNumber, BoardTestScene.Name, BoardTestScene.Build)
        .Add(MapScene.BuildNumber, MapScene.Name, MapScene.Build)
        .Add(MatchBlocks.LevelScene.BuildNumber, MatchBlocks.LevelScene.Name, MatchBlocks.LevelScene.Build)
        .Add(TowerScene.BuildIndex, TowerScene.Name, TowerScene.Build)
        .Add(PipeFlow.MenuScene.BuildIndex, PipeFlow.MenuScene.Name, PipeFlow.MenuScene.Build)
        .Add(PipeFlow.SectionScene.BuildIndex, PipeFlow.SectionScene.Name, PipeFlow.SectionScene.Build)
        .Add(PipeFlow.LevelScene.BuildIndex, PipeFlow.LevelScene.Name, PipeFlow.LevelScene.Build)
        .Add(PipeFlow.PlayScene.BuildIndex, PipeFlow.PlayScene.Name, PipeFlow.PlayScene.Build)
        .Add(PipeFlow.IntroScene.BuildIndex, PipeFlow.IntroScene.Name, PipeFlow.IntroScene.Build)
        .Add(90, DemoScene.Name, DemoScene.Build)));
}
