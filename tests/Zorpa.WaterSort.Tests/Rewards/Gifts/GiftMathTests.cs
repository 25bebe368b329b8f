/*
 * Checks the arithmetic behind the gift bars without building a screen: which gift is pending at a
 * level, how far its bar stands before and after that level, and the percent text. The later tests
 * run the same functions over the real GiftTracks and SkinsByLevel tables. That ties the tables
 * together, so a changed level in one of them fails here if the other does not follow.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class GiftMathTests
{
    /// <summary>
    /// A gift covers the span of levels ending at its own level. With span 5 and gift level 13,
    /// levels 9 to 13 count, so at level 10 one is done before (1/5 = 0.2) and two with it (2/5 =
    /// 0.4).
    /// </summary>
    [Theory]
    [InlineData(5, 13, 10, 0.2f, 0.4f)]
    [InlineData(18, 18, 1, 0f, 1f / 18)]
    [InlineData(18, 18, 18, 17f / 18, 1f)]
    [InlineData(12, 24, 18, 5f / 12, 0.5f)]
    public void A_bar_stands_at_the_span_done_before_the_level_and_fills_to_the_span_done_with_it(int span, int giftLevel, int level, float start, float end)
    {
        var gift = new Gifts { levelsToUnlock = span, progressionLvls = giftLevel };

        var (from, to) = GiftMath.BarSpan(gift, level);

        Assert.Equal(start, from, 5);
        Assert.Equal(end, to, 5);
    }

    /// <summary>
    /// Level 18 still belongs to gift 1, since a gift reached exactly at the level counts as
    /// pending; 19 moves on to gift 2. Past the last gift at 600 the result is -1, which callers
    /// must not use as an index.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(17, 1)]
    [InlineData(18, 1)]
    [InlineData(19, 2)]
    [InlineData(600, 14)]
    [InlineData(601, -1)]
    public void The_pending_gift_is_the_first_reached_at_or_after_the_level(int level, int expected)
    {
        var gifts = GiftTracks.Bottles.Select(e => new Gifts { progressionLvls = e.Level, levelsToUnlock = e.Span }).ToList();

        Assert.Equal(expected, GiftMath.PendingIndex(gifts, level));
    }

    /// <summary>
    /// A level without a row in the table gives item 1, so 22 has a wallpaper but falls back to
    /// bottle 1.
    /// </summary>
    [Theory]
    [InlineData(18, 2, 1)]
    [InlineData(22, 1, 2)]
    [InlineData(24, 3, 1)]
    [InlineData(450, 14, 1)]
    [InlineData(480, 1, 14)]
    [InlineData(600, 15, 1)]
    [InlineData(700, 1, 15)]
    [InlineData(19, 1, 1)]
    public void The_skin_table_gives_by_level_and_item_1_elsewhere(int level, int bottle, int wallpaper)
    {
        Assert.Equal(bottle, SkinsByLevel.BottleFor(level));
        Assert.Equal(wallpaper, SkinsByLevel.WallpaperFor(level));
    }

    /// <summary>
    /// The cases are read from the skin tables themselves, so a new row is tested without touching
    /// this file.
    /// </summary>
    public static TheoryData<string, int, int> TableLevels()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (level, item) in SkinsByLevel.Bottles) data.Add("bottles", level, item);
        foreach (var (level, item) in SkinsByLevel.Wallpapers) data.Add("wallpapers", level, item);
        return data;
    }

    [Theory]
    [MemberData(nameof(TableLevels))]
    public void Each_skin_track_fills_exactly_on_the_level_of_its_skin_and_not_a_level_before(string track, int level, int item)
    {
        var entries = track == "bottles" ? GiftTracks.Bottles : GiftTracks.Wallpapers;
        var gifts = entries.Select(e => new Gifts { progressionLvls = e.Level, levelsToUnlock = e.Span }).ToList();

        var pending = gifts[GiftMath.PendingIndex(gifts, level)];
        var before = gifts[GiftMath.PendingIndex(gifts, level - 1)];

        // The end must be exactly 1, because a bar that stops slightly below it would not count as
        // full. One level earlier it has to be below 1, whichever gift is pending then.
        Assert.Equal(1f, GiftMath.BarSpan(pending, level).End);
        Assert.True(GiftMath.BarSpan(before, level - 1).End < 1f);
        Assert.Equal(item, entries[GiftMath.PendingIndex(gifts, level)].Item);
    }

    [Fact]
    public void The_chest_track_fills_every_twelve_levels_and_no_real_gift_is_first_of_its_list()
    {
        var gifts = GiftTracks.Chest.Select(e => new Gifts { progressionLvls = e.Level, levelsToUnlock = e.Span }).ToList();

        // The levels up to 1008 are scanned for full bars, and exactly the 84 multiples of 12 must
        // come out. The second check keeps entry 0 of each track at level 0, which no level from 1
        // on can have pending.
        var full = Enumerable.Range(1, 1008).Where(l => GiftMath.BarSpan(gifts[GiftMath.PendingIndex(gifts, l)], l).End == 1f);

        Assert.Equal(Enumerable.Range(1, 84).Select(i => i * 12), full);
        Assert.All(new[] { GiftTracks.Chest, GiftTracks.Bottles, GiftTracks.Wallpapers }, t => Assert.Equal(0, t[0].Level));
    }

    /// <summary>
    /// The fraction is cut off and not rounded, so 0.999 reads 99 % and 100 % is kept for a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "40 %")]
    [InlineData(0.999f, "99 %")]
    [InlineData(1f, "100 %")]
    [InlineData(0.05f, "5 %")]
    public void Percent_texts_show_the_whole_part(float fill, string text) => Assert.Equal(text, GiftMath.PercentText(fill));
}
