/*
 * Drives the section map and the level list through a test host: taps go in, and the scene, the
 * dialogs and the stored preferences are read back. One purchase is walked from locked to opened,
 * with a cancelled attempt before the confirmed one. The last test starts the level list with a
 * stored section outside the range and checks the value the scripts end up with.
 */
using Zorpa.Platform.Purchases;
using Zorpa.Engine;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Menus;

public class SectionTests
{
    [Fact]
    public void On_a_fresh_install_only_the_first_island_is_open()
    {
        using var play = PipeHost.Start(SectionScene.Name);
        var map = play.World.FindObjectOfType<SectionScript>()!;
        Assert.True(map.IsOpen(1));
        // Sections count from 1 but the lock and image lists from 0, so section 2 is read at index
        // 1.
        for (var s = 2; s <= 4; s++)
        {
            Assert.False(map.IsOpen(s));
            Assert.True(map.sectionLocks[s - 1].ActiveSelf);
            Assert.NotEqual(Color.White, map.sectionImages[s - 1].Color);
        }
    }

    [Fact]
    public void A_locked_second_island_only_says_how_to_open_it()
    {
        using var play = PipeHost.Start(SectionScene.Name);
        play.Tap("Section2");
        Assert.Equal(SectionScene.Name, play.ActiveScene);
        Assert.False(play.World.FindObjectOfType<SectionScript>()!.dialogPurchase.ActiveSelf);
        Assert.Equal("Complete level 1-15 to unlock", play.World.FindObjectOfType<ToastMessageMax>()!.msg.Value);
    }

    [Theory]
    [InlineData(3, "Ice Island = 0,99$", "buy_section_3")]
    [InlineData(4, "Fire Island = 0,99$", "buy_section_4")]
    public void A_bought_island_opens_after_cancel_then_buy(int section, string price, string key)
    {
        using var play = PipeHost.Start(SectionScene.Name);
        var map = play.World.FindObjectOfType<SectionScript>()!;
        play.Tap("Section" + section);
        Assert.True(map.dialogPurchase.ActiveSelf);
        Assert.Equal(price, map.price.Value);
        play.Step(0.4f);
        play.Tap("Buy", "dialogPurchase");
        Assert.True(play.Store.Cancel());
        Assert.Equal(0, play.Prefs.GetInt(key));
        Assert.Equal("Restore purchased item at Menu", map.toast.msg.Value);
        play.Tap("Buy", "dialogPurchase");
        var store = (MemorySettingsStore)play.Prefs;
        // The rule ties the receipt to the island's flag: both present or neither. It is
        // registered before Confirm so that the purchase's own writes fall under it, and
        // BrokenRules is read afterwards.
        store.Require("a receipt comes with its island", c => c.HasKey(ReceiptKeys.Of(Islands.Product(section)!)) == (c.GetInt(key) == 1));
        Assert.True(play.Store.Confirm());
        // Read before another frame runs, so the purchase has to be committed by Confirm itself.
        Assert.Equal(1, store.Committed.GetInt(key));
        Assert.Empty(store.BrokenRules);
        play.Frames(1);
        Assert.Equal(1, play.Prefs.GetInt(key));
        Assert.False(map.dialogPurchase.ActiveSelf);
        Assert.Equal(Color.White, map.sectionImages[section - 1].Color);
        play.Tap("Section" + section);
        play.Frames(2);
        Assert.Equal(LevelScene.Name, play.ActiveScene);
        Assert.Equal(section, play.Prefs.GetInt("sectionID"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-2)]
    public void A_stored_section_outside_one_to_four_is_clamped(int stored)
    {
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("sectionID", stored));
        // Stored 0 and -2 become 1, and 7 becomes 4.
        var expected = Math.Clamp(stored, 1, 4);
        Assert.Equal(expected, LevelScript.sectionID);
        Assert.Equal(expected, MapHandler.Section);
        Assert.Equal(30, play.World.FindObjectOfType<LevelScript>()!.Buttons.Count);
    }
}
