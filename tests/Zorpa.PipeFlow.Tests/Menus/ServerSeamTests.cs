/*
 * Checks when the game talks to its server and what it does with the answers, using a fake server
 * and a fake browser. The server records each level check with the screen that asked and its
 * section, and counts the requests for promotions. The browser records the links it is given, so
 * nothing is really opened. Answers and links are set on the server before the call that asks for
 * them.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Menus;

public class ServerSeamTests
{
    [Fact]
    public void The_level_list_and_the_play_screen_each_start_a_level_check_of_their_section()
    {
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("sectionID", 1));
        play.Tap("Level1");
        play.Frames(2);
        // The order counts: the list asks first, and the play screen asks once the level has been
        // opened.
        Assert.Equal([("LevelScript", 1), ("GameScript", 1)], play.Server.Checks);
    }

    [Fact]
    public void After_six_completed_checks_no_screen_asks_again()
    {
        using var play = PipeHost.Start(LevelScene.Name);
        // The start and eight reloads load the list nine times, yet only six checks may be made.
        // The counter is static, so it carries over from one load to the next.
        for (var i = 0; i < 8; i++)
        {
            play.World.Scenes.LoadScene(LevelScene.Name);
            play.Frames(2);
        }
        Assert.Equal(6, play.Server.Checks.Count);
        Assert.Equal(6, LevelScript.checkLevelOnlineTime);
    }

    [Fact]
    public void A_promotion_opens_its_picture_and_its_store_link_in_the_browser_once_per_menu()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        var menu = play.World.FindObjectOfType<MenuScript>()!;
        play.Server.AnswerPromotions = true;
        // This flag decides whether openAds still asks, so it is cleared to allow one more
        // request. The count is taken first because the menu may already have asked while
        // starting, and the second call must add nothing.
        menu.adOpened = false;
        var before = play.Server.PromotionRequests;
        menu.openAds();
        menu.openAds();
        Assert.Equal(before + 1, play.Server.PromotionRequests);
        Assert.True(menu.dialogAd.ActiveSelf);
        play.Step(0.4f);
        play.Tap("Get", "dialogAd");
        Assert.Equal(["https://example.org/game"], play.Browser.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("../lv1_1.txt")]
    public void A_store_link_that_is_not_a_web_address_is_never_opened(string link)
    {
        using var play = PipeHost.Start(MenuScene.Name);
        // The link is set before openAds, so the promotion arrives with it. Get can still be
        // tapped, but the browser must receive nothing.
        play.Server.StoreLink = link;
        play.Server.AnswerPromotions = true;
        var menu = play.World.FindObjectOfType<MenuScript>()!;
        menu.adOpened = false;
        menu.openAds();
        play.Step(0.4f);
        play.Tap("Get", "dialogAd");
        Assert.Empty(play.Browser.Opened);
    }

    [Fact]
    public void No_promotion_is_asked_for_when_ads_are_removed()
    {
        using var play = PipeHost.Start(MenuScene.Name, prefs: p => p.SetInt("remove_ads", 1));
        play.World.FindObjectOfType<MenuScript>()!.openAds();
        // The count is zero from the start, so this covers any request made while the menu loads
        // as well as the direct call.
        Assert.Equal(0, play.Server.PromotionRequests);
    }
}
