/*
 * Drives the main menu and the intro through PipeHost and checks where the buttons lead and what
 * they store. Purchases go through a simulated store: a tap on Buy opens its dialog, and the test
 * answers with Confirm or Cancel. The outcome is then read from the preferences, from the buttons
 * that are hidden and from the toast message. What the player owns is known to the store as well
 * as to the preferences, and restoring copies it from the first to the second.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Menus;

public class MenuTests
{
    [Fact]
    public void Back_leaves_to_the_hub_by_name_not_to_the_consent_scene()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        play.Tap("Back");
        play.Frames(2);
        Assert.Equal("MainMenu", play.ActiveScene);
    }

    [Fact]
    public void Esc_on_the_menu_goes_back_to_the_hub()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        play.Host.Key(Zorpa.Engine.Key.Escape);
        Assert.Equal("MainMenu", play.ActiveScene);
    }

    [Fact]
    public void Play_shows_the_intro_once_and_then_the_island_map()
    {
        // The path depends on the intro preference. While it is unset, Play leads to the intro,
        // and Skip sets it and goes on to the level list. Once it is set, Play leads to the island
        // map instead.
        using var play = PipeHost.Start(MenuScene.Name);
        play.Tap("Play");
        play.Frames(2);
        Assert.Equal(IntroScene.Name, play.ActiveScene);
        play.Tap("Skip");
        play.Frames(2);
        Assert.Equal(LevelScene.Name, play.ActiveScene);
        Assert.Equal(1, play.Prefs.GetInt("intro"));
        play.World.Scenes.LoadScene(MenuScene.Name);
        play.Frames(2);
        play.Tap("Play");
        play.Frames(2);
        Assert.Equal(SectionScene.Name, play.ActiveScene);
    }

    [Fact]
    public void The_intro_runs_its_story_to_the_level_list_by_itself()
    {
        using var play = PipeHost.Start(IntroScene.Name);
        var intro = play.World.FindObjectOfType<IntroControl>()!;
        // Counted from the start, the checks fall at 8.1, 16.1, 24.1 and 26.3 seconds. The extra
        // 0.1 puts them just after a change that is due on a full 8 seconds.
        play.Step(8.1f);
        Assert.True(intro.textArray[1].ActiveSelf);
        play.Step(8f);
        Assert.True(intro.textArray[2].ActiveSelf);
        play.Step(8f);
        Assert.False(intro.otext.ActiveSelf);
        play.Step(2.2f);
        Assert.True(intro.textArray[3].ActiveSelf);
        Assert.True(play.Host.StepUntil(() => play.ActiveScene == LevelScene.Name, 30f));
        Assert.Equal(1, play.Prefs.GetInt("intro"));
        // The intro scene has been left by now, but the reference taken at the start still gives
        // the last fill level, which must be full.
        Assert.Equal(1f, intro.water.FillAmount);
    }

    [Fact]
    public void Remove_ads_is_bought_through_the_store_and_recorded()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        play.Tap("btRemoveAd");
        play.Step(0.4f);
        // The second argument picks the Buy button inside this dialog.
        play.Tap("Buy", "dialogRemoveAds");
        Assert.True(play.Store.IsDialogOpen);
        Assert.True(play.Store.Confirm());
        // One frame is stepped between the store's answer and the checks, so the menu can act on
        // it.
        play.Frames(1);
        // Removing ads is stored under two keys, and both must be set.
        Assert.Equal(1, play.Prefs.GetInt("remove_ads"));
        Assert.Equal(1, play.Prefs.GetInt("ADS"));
        Assert.False(play.IsActive("btRemoveAd"));
        Assert.Equal("Purchase Successed!", play.World.FindObjectOfType<ToastMessageMax>()!.msg.Value);
    }

    [Fact]
    public void A_cancelled_purchase_records_nothing_and_points_to_restore()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        play.Tap("btRemoveAd");
        play.Step(0.4f);
        play.Tap("Buy", "dialogRemoveAds");
        Assert.True(play.Store.Cancel());
        play.Frames(1);
        Assert.Equal(0, play.Prefs.GetInt("remove_ads"));
        // The button has to stay after a cancel, so the player can try again.
        Assert.True(play.IsActive("btRemoveAd"));
        Assert.Equal("Click Restore Purchase", play.World.FindObjectOfType<ToastMessageMax>()!.msg.Value);
    }

    [Fact]
    public void Restore_reapplies_every_bought_product_and_hides_its_buttons()
    {
        using var play = PipeHost.Start(MenuScene.Name);
        // Buying from the store directly makes it remember the products. Deleting the keys
        // afterwards leaves the preferences as on a new install, so the values checked below can
        // come only from the restore.
        play.Store.Purchase(PipeProducts.IceIsland);
        play.Store.Confirm();
        play.Store.Purchase(PipeProducts.RemoveAds);
        play.Store.Confirm();
        foreach (var key in new[] { "buy_section_3", "remove_ads", "ADS" }) play.Prefs.DeleteKey(key);
        play.Tap("btRestore");
        Assert.Equal(1, play.Prefs.GetInt("buy_section_3"));
        Assert.Equal(1, play.Prefs.GetInt("remove_ads"));
        Assert.Equal(1, play.Prefs.GetInt("ADS"));
        Assert.Equal(1, play.Prefs.GetInt("restore"));
        Assert.False(play.IsActive("btRestore"));
        Assert.False(play.IsActive("btRemoveAd"));
    }

    /// <summary>
    /// The key is set before the menu starts, so the button must be hidden from the first frame and
    /// not only after a purchase.
    /// </summary>
    [Theory]
    [InlineData("remove_ads", "btRemoveAd")]
    [InlineData("restore", "btRestore")]
    public void Buttons_of_things_already_done_are_hidden(string key, string button)
    {
        using var play = PipeHost.Start(MenuScene.Name, prefs: p => p.SetInt(key, 1));
        Assert.False(play.IsActive(button));
    }
}
