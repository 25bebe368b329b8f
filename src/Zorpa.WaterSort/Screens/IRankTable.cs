using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The player ranks as the in-game bar shows them: a picture and a name per rank index.</summary>
public interface IRankTable
{
    /// <summary>How many ranks there are.</summary>
    int RankCount { get; }

    /// <summary>The picture of rank <paramref name="index"/>, if it has one.</summary>
    Sprite? RankPicture(int index);

    /// <summary>The name of rank <paramref name="index"/>.</summary>
    string RankName(int index);
}
