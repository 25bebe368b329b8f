namespace Zorpa.WaterSort;

/// <summary>
/// Where a reward track stands at a level. The level number alone decides it: the pending gift is the first one
/// reached at or after the level, and its bar shows the levels of its span done, this one included.
/// </summary>
public static class GiftMath
{
    /// <summary>The index of the first gift whose level is at or after <paramref name="level"/>, or -1 when every gift is behind.</summary>
    public static int PendingIndex(IReadOnlyList<Gifts> gifts, int level)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        for (var i = 0; i < gifts.Count; i++)
            if (gifts[i].progressionLvls >= level) return i;
        return -1;
    }

    /// <summary>Levels of the span done at <paramref name="level"/>, this one included.</summary>
    public static int LevelsDone(Gifts gift, int level)
    {
        ArgumentNullException.ThrowIfNull(gift);
        return gift.levelsToUnlock + level - gift.progressionLvls;
    }

    /// <summary>The bar's fill before and after winning <paramref name="level"/>: (done - 1) / span and done / span.</summary>
    public static (float Start, float End) BarSpan(Gifts gift, int level)
    {
        ArgumentNullException.ThrowIfNull(gift);
        var span = Math.Max(1, gift.levelsToUnlock);
        var done = LevelsDone(gift, level);
        return ((done - 1) / (float)span, done / (float)span);
    }

    /// <summary>The percent a bar's text shows for a fill: the whole part of fill x 100, then " %".</summary>
    public static string PercentText(float fill)
    {
        var percent = (int)(fill * 100);
        return percent >= 0 && percent < PercentTexts.Length ? PercentTexts[percent] : Percent(percent);
    }

    // "0 %" to "100 %", made once: a filling bar shows a new one every few frames.
    private static readonly string[] PercentTexts = [.. Enumerable.Range(0, 101).Select(Percent)];

    private static string Percent(int percent) => percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
