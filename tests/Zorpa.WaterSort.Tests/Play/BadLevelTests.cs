/*
 * Starts play with levels that cannot be played and checks that the game shows one message and a
 * way back to the menu instead of a board. Two of the levels pass through LevelAssetReader, which
 * reports them as not clean but still returns a level to hand to the game. No bottles are built
 * and the state never counts as Playing when it is checked.
 */
namespace Zorpa.WaterSort.Tests.Play;

public class BadLevelTests
{
    public static TheoryData<string, Level> BadLevels => new()
    {
        { "no bottles", new Level(12, []) },
        { "a colour outside the table", Refused("{\"levels\":[{\"no\":12,\"map\":[{\"values\":[0,99]},{\"values\":[]}]}]}") },
        { "an overfull bottle", Refused("{\"levels\":[{\"no\":12,\"map\":[{\"values\":[0,0,0,0,0]},{\"values\":[]}]}]}") },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_that_cannot_be_played_shows_a_message_and_leads_back(string why, Level level)
    {
        using var play = PlayHost.Start(level);
        play.Step(0.5f);

        // The case's description serves as the failure message, so a failed run names the kind of
        // level.
        Assert.True(play.Manager.IsBadLevel, why);
        Assert.True(play.IsShown("BadLevelPanel"));
        Assert.Equal(1, play.World.DrawList.CountText(MainGamePanels.BadLevelMessage));
        Assert.Empty(play.Manager.Holders);
        Assert.NotEqual(LevelManager.State.Playing, play.Manager.CurrentState);
        Assert.False(play.IsShown("LevelNumber"));

        play.Host.TapUi("BackButton");
        Assert.True(play.Host.StepUntil(() => play.World.Scenes.ActiveScene.Name == "MainMenu", 5), "the back button did not lead to the menu");
    }

    /// <summary>
    /// Makes sure the reader objects to the JSON before its first level is used, so the case really
    /// covers a refused level.
    /// </summary>
    private static Level Refused(string json)
    {
        var read = LevelAssetReader.Read(json, "bad.json");
        Assert.False(read.IsClean);
        return read.Group.levels[0];
    }
}
