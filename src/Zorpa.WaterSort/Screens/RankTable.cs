using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The player ranks of the progression ladder, as the in-game bar shows them.</summary>
public sealed class RankTable : IRankTable
{
    private readonly ProgressionValue[] _ranks;

    /// <summary>Wraps <paramref name="ranks"/>, the ladder when none is given.</summary>
    public RankTable(ProgressionValue[]? ranks = null) => _ranks = ranks ?? RankLadder.Create();

    /// <inheritdoc />
    public int RankCount => _ranks.Length;

    /// <inheritdoc />
    public Sprite? RankPicture(int index) => _ranks[index].UserImage;

    /// <inheritdoc />
    public string RankName(int index) => _ranks[index].UserName;
}
