/*
 * Supplies a fixed table of two ranks to the bar, so tests need not depend on the real ladder.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Screens.Support;

internal sealed class FakeRanks : IRankTable
{
    /// <summary>
    /// Runs parallel to Names: both need an entry for each index below RankCount.
    /// </summary>
    public static readonly Sprite[] Pictures = [Sprite.Icon("rank-0", IconKind.Star, 16, Color.White), Sprite.Icon("rank-1", IconKind.Trophy, 16, Color.White)];
    public static readonly string[] Names = ["Novice", "Pourer"];

    public int RankCount => Names.Length;

    public Sprite? RankPicture(int index) => Pictures[index];

    public string RankName(int index) => Names[index];
}
