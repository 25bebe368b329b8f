using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The pieces' colours, picked by piece id, so a level has at most <see cref="Count"/> pieces.</summary>
public static class PieceColours
{
    public const int Count = 16;

    private static readonly Color[] Table =
    [
        Color.FromHex("#ff6b6b"), Color.FromHex("#4dabf7"), Color.FromHex("#51cf66"), Color.FromHex("#ffd43b"),
        Color.FromHex("#b197fc"), Color.FromHex("#ff922b"), Color.FromHex("#22b8cf"), Color.FromHex("#f783ac"),
        Color.FromHex("#94d82d"), Color.FromHex("#748ffc"), Color.FromHex("#e8590c"), Color.FromHex("#20c997"),
        Color.FromHex("#cc5de8"), Color.FromHex("#fab005"), Color.FromHex("#339af0"), Color.FromHex("#a9e34b"),
    ];

    /// <summary>The colour of piece <paramref name="id"/>; ids past the table wrap round.</summary>
    public static Color Of(int id) => Table[((id % Count) + Count) % Count];
}
