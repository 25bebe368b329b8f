/*
 * Tests the mystery box screen, where three of the boxes may be opened, and the gift table behind
 * it. Shown starts the popup with a seeded random source, so a run's draws can be repeated.
 * Opening a box raises the counter, draws a gift number into RandomValue and grants that gift to
 * the store. The table is also tested alone, by calling MysteryGifts.Grant on a plain store.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class MysteryTests
{
    private static RewardHost Shown(int seed = 3) => RewardHost.Start((_, canvas) =>
    {
        var popup = MysteryScreenBuilder.Build(canvas);
        // The random source is replaced before the popup is activated, so no draw can come from
        // another one.
        popup.Random = new Random(seed);
        popup.GameObject.SetActive(true);
    });

    /// <summary>
    /// Child order matters in a box: the gift picture is child 0 and the cover over it is child 1.
    /// </summary>
    private static GameObject Cover(GameObject box) => box.Transform.Children[1].GameObject;

    private static Image Picture(GameObject box) => box.Transform.Children[0].GameObject.GetComponent<Image>()!;

    [Fact]
    public void Three_boxes_tapped_open_show_their_gifts_then_the_rest_lock_and_the_screen_closes_3_s_later()
    {
        using var host = Shown();
        var popup = host.Find<MysterPopUp>();

        foreach (var box in new[] { 2, 5, 9 })
        {
            // Box numbers count from 1 and the button list from 0.
            var button = popup.ItemsButtons[box - 1];
            host.Tap(button);
            Assert.False(Cover(button).ActiveSelf);
            // RandomValue holds only the latest draw, so the picture has to be compared before the
            // next box is opened.
            Assert.Same(popup.GiftItems[popup.RandomValue], Picture(button).Sprite);
            Assert.Equal(new Vector2(MysteryArt.GiftSize), Picture(button).RectTransform.SizeDelta);
            host.Step(0.5f);
        }

        Assert.Equal(3, popup.counter);
        Assert.True(host.Log.Contains("Value1") && host.Log.Contains("Value2") && host.Log.Contains("Value3"));
        Assert.All(popup.ItemsButtons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.True(Cover(popup.ItemsButtons[0]).ActiveSelf);

        // The loop has already stepped 0.5 s after the third box, so this reaches 2.8 s, just
        // short of the 3 s, and the next step passes it.
        host.Step(2.3f);
        Assert.True(popup.GameObject.ActiveSelf);
        host.Step(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);

        // Showing the popup again does not unlock the boxes: the tap opens nothing and the counter
        // stays at 3.
        popup.GameObject.SetActive(true);
        host.Tap(popup.ItemsButtons[0]);
        Assert.Equal(3, popup.counter);
        Assert.True(Cover(popup.ItemsButtons[0]).ActiveSelf);
    }

    [Fact]
    public void The_counter_counts_every_opening_and_draws_spread_over_all_nine_gifts()
    {
        var drawn = new HashSet<int>();
        // Twelve seeds with three boxes give 36 draws. Together they must hit the numbers 0 to 8
        // and no other.
        for (var seed = 0; seed < 12; seed++)
        {
            using var host = Shown(seed);
            var popup = host.Find<MysterPopUp>();
            for (var box = 1; box <= 3; box++)
            {
                popup.ChoseButton(box);
                Assert.Equal(box, popup.counter);
                drawn.Add(popup.RandomValue);
            }
        }

        Assert.Equal(Enumerable.Range(0, MysteryGifts.Count), drawn.Order());
    }

    /// <summary>
    /// The store starts with 1000 coins and 5 gems, so gift 2 adds 200 coins and gift 4 adds 10
    /// gems. For skins the key holds the number put on, and ownership is asked separately.
    /// </summary>
    [Theory]
    [InlineData(0, "SelectWallPaper", 7, true)]
    [InlineData(1, "SelectWallPaper", 14, true)]
    [InlineData(2, "TotalCoins", 1200, false)]
    [InlineData(3, "TotalCoins", 1500, false)]
    [InlineData(4, "TotalGems", 15, false)]
    [InlineData(5, "TotalGems", 25, false)]
    [InlineData(6, "SelectBottle", 5, true)]
    [InlineData(7, "SelectBottle", 14, true)]
    [InlineData(8, "SelectCap", 7, true)]
    public void Each_gift_grants_its_effect_and_a_skin_is_owned_as_well_as_put_on(int gift, string key, int expected, bool skin)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetInt(RewardKeys.TotalCoins, 1000);
        prefs.SetInt(RewardKeys.TotalGems, 5);

        MysteryGifts.Grant(prefs, gift);

        Assert.Equal(expected, prefs.GetInt(key, 0));
        Assert.Equal(skin, Wallet.Owns(prefs, key, expected));
    }

    [Fact]
    public void An_opened_box_s_gift_is_committed_at_once()
    {
        using var host = Shown();
        var popup = host.Find<MysterPopUp>();
        var store = (MemorySettingsStore)host.Prefs;
        var commits = store.CommitCount;

        popup.ChoseButton(1);

        Assert.Equal(commits + 1, store.CommitCount);
        var gift = popup.RandomValue;
        // The same gift is granted to an empty store to learn what it should write. The comparison
        // works because the popup's store also starts without coins, gems or skins.
        var probe = new MemorySettingsStore();
        MysteryGifts.Grant(probe, gift);
        foreach (var key in new[] { RewardKeys.TotalCoins, RewardKeys.TotalGems, RewardKeys.SelectBottle, RewardKeys.SelectCap, RewardKeys.SelectWallPaper })
            Assert.Equal(probe.GetInt(key), store.Committed.GetInt(key));
    }

    [Fact]
    public void Gift_numbers_past_the_table_grant_nothing()
    {
        var prefs = new MemorySettingsStore();

        // Gifts are numbered from 0 to 8, so 9 is the first number past the end. Checking for the
        // keys themselves shows that not even a zero was written.
        MysteryGifts.Grant(prefs, 9);

        string[] keys = [RewardKeys.TotalCoins, RewardKeys.TotalGems, RewardKeys.SelectBottle, RewardKeys.SelectCap, RewardKeys.SelectWallPaper];
        Assert.All(keys, k => Assert.False(prefs.HasKey(k), k));
    }
}
