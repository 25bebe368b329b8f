/*
 * Tests for the mystery gift screen, where three boxes may be opened and each shows a randomly
 * drawn gift. The popup tests run the built screen in a RewardHost with a seeded Random, which
 * makes the draws repeatable. The grant tests need no screen: they call MysteryGifts.Grant on a
 * memory store and read back the keys it wrote.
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
        // The seeded generator goes in before the popup is activated, so draws made from then on
        // follow the seed.
        popup.Random = new Random(seed);
        popup.GameObject.SetActive(true);
    });

    /// <summary>
    /// Cover and Picture rely on child order in a box: the picture is child 0 and the cover child
    /// 1. Reordering them in the builder breaks both helpers.
    /// </summary>
    private static GameObject Cover(GameObject box) => box.Transform.Children[1].GameObject;

    private static Image Picture(GameObject box) => box.Transform.Children[0].GameObject.GetComponent<Image>()!;

    [Fact]
    public void Three_boxes_tapped_open_show_their_gifts_then_the_rest_lock_and_the_screen_closes_3_s_later()
    {
        using var host = Shown();
        var popup = host.Find<MysterPopUp>();

        // Boxes are numbered from 1 but ItemsButtons from 0, so box 2 is entry 1. RandomValue
        // holds the latest draw only, so it is compared before the next tap.
        foreach (var box in new[] { 2, 5, 9 })
        {
            var button = popup.ItemsButtons[box - 1];
            host.Tap(button);
            Assert.False(Cover(button).ActiveSelf);
            Assert.Same(popup.GiftItems[popup.RandomValue], Picture(button).Sprite);
            Assert.Equal(new Vector2(MysteryArt.GiftSize), Picture(button).RectTransform.SizeDelta);
            host.Step(0.5f);
        }

        Assert.Equal(3, popup.counter);
        Assert.True(host.Log.Contains("Value1") && host.Log.Contains("Value2") && host.Log.Contains("Value3"));
        Assert.All(popup.ItemsButtons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.True(Cover(popup.ItemsButtons[0]).ActiveSelf);

        // Half a second has already passed since the third tap, so this reaches 2.8 s with the
        // popup still open, and the next step reaches 3.1 s with it closed.
        host.Step(2.3f);
        Assert.True(popup.GameObject.ActiveSelf);
        host.Step(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);

        // Showing the popup again does not reset it: the counter stays at 3 and an unopened box
        // still ignores taps.
        popup.GameObject.SetActive(true);
        host.Tap(popup.ItemsButtons[0]);
        Assert.Equal(3, popup.counter);
        Assert.True(Cover(popup.ItemsButtons[0]).ActiveSelf);
    }

    [Fact]
    public void The_counter_counts_every_opening_and_draws_spread_over_all_nine_gifts()
    {
        var drawn = new HashSet<int>();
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

        // Twelve seeds with three draws each give 36 draws. Comparing the sorted set with the full
        // range catches both a gift that is never drawn and an index outside the table.
        Assert.Equal(Enumerable.Range(0, MysteryGifts.Count), drawn.Order());
    }

    /// <summary>
    /// Coins and gems are added to the 1000 and 5 stored first, so gift 2 is worth 200 coins and
    /// gift 4 is worth 10 gems. A skin gift overwrites the selection with its number.
    /// </summary>
    [Theory]
    [InlineData(0, "SelectWallPaper", 7)]
    [InlineData(1, "SelectWallPaper", 14)]
    [InlineData(2, "TotalCoins", 1200)]
    [InlineData(3, "TotalCoins", 1500)]
    [InlineData(4, "TotalGems", 15)]
    [InlineData(5, "TotalGems", 25)]
    [InlineData(6, "SelectBottle", 5)]
    [InlineData(7, "SelectBottle", 14)]
    [InlineData(8, "SelectCap", 7)]
    public void Each_gift_grants_its_effect_and_skins_are_selected_without_being_owned(int gift, string key, int expected)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetInt(RewardKeys.TotalCoins, 1000);
        prefs.SetInt(RewardKeys.TotalGems, 5);

        MysteryGifts.Grant(prefs, gift);

        Assert.Equal(expected, prefs.GetInt(key, 0));
        Assert.False(prefs.HasKey(RewardKeys.Indexed(key, expected)));
    }

    [Fact]
    public void Gift_numbers_past_the_table_grant_nothing()
    {
        var prefs = new MemorySettingsStore();

        MysteryGifts.Grant(prefs, 9);

        // HasKey is stricter than reading a value: even a stored zero would fail here.
        string[] keys = [RewardKeys.TotalCoins, RewardKeys.TotalGems, RewardKeys.SelectBottle, RewardKeys.SelectCap, RewardKeys.SelectWallPaper];
        Assert.All(keys, k => Assert.False(prefs.HasKey(k), k));
    }
}
