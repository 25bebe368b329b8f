namespace Zorpa.MatchBlocks;

/// <summary>
/// The 8 x 8 board and its rules: swaps, runs, special blocks, gravity and refill, ice, reshuffles. Cells are
/// numbered row by row from the top left (cell = row * 8 + column). Every buffer is made once, so resolving
/// moves allocates nothing; a copy for look-ahead is made with <see cref="CopyFrom"/>.
/// </summary>
public sealed partial class Board
{
    /// <summary>Rows and columns.</summary>
    public const int Size = 8;

    /// <summary>Cells on the board.</summary>
    public const int Cells = Size * Size;

    /// <summary>Colour of an empty cell.</summary>
    public const int Empty = -1;

    /// <summary>Colour of a colour bomb, which matches nothing.</summary>
    public const int Rainbow = 9;

    /// <summary>The most colours a level may use.</summary>
    public const int MaxColours = 6;

    /// <summary>Points per block cleared, times the cascade number.</summary>
    public const int PointsPerBlock = 10;

    private readonly int[] _colour = new int[Cells];
    private readonly Power[] _special = new Power[Cells];
    private readonly byte[] _ice = new byte[Cells];
    private readonly int[] _collected = new int[MaxColours];
    private BlockRandom _random;

    /// <summary>A board of <paramref name="colours"/> colours whose refills come from <paramref name="seed"/>.</summary>
    public Board(int colours, int seed)
    {
        if (colours is < 3 or > MaxColours) throw new ArgumentOutOfRangeException(nameof(colours), "A board has 3 to 6 colours.");
        Colours = colours;
        _random = new BlockRandom(seed);
        Array.Fill(_colour, Empty);
    }

    /// <summary>How many colours new blocks are drawn from.</summary>
    public int Colours { get; }

    /// <summary>Points scored so far.</summary>
    public int Score { get; private set; }

    /// <summary>Ice tiles still on the board.</summary>
    public int IceLeft { get; private set; }

    /// <summary>The cascade number of the last stage resolved: 1 for the swap itself, 2 for the first cascade, ...</summary>
    public int Cascade { get; private set; }

    /// <summary>Times the board was reshuffled because no move was left.</summary>
    public int Reshuffles { get; private set; }

    public int ColourAt(int cell) => _colour[cell];

    public Power SpecialAt(int cell) => _special[cell];

    public bool HasIce(int cell) => _ice[cell] > 0;

    /// <summary>Blocks of <paramref name="colour"/> cleared so far.</summary>
    public int Collected(int colour) => colour >= 0 && colour < MaxColours ? _collected[colour] : 0;

    public static int Row(int cell) => cell / Size;

    public static int Column(int cell) => cell % Size;

    public static int At(int row, int column) => row * Size + column;

    /// <summary>True when the two cells share a side.</summary>
    public static bool AreNeighbours(int a, int b)
    {
        if (a is < 0 or >= Cells || b is < 0 or >= Cells) return false;
        var dr = Math.Abs(Row(a) - Row(b));
        var dc = Math.Abs(Column(a) - Column(b));
        return dr + dc == 1;
    }

    /// <summary>Puts a block on a cell (level set-up and tests).</summary>
    public void Set(int cell, int colour, Power special = Power.None)
    {
        if (special == Power.ColourBomb) colour = Rainbow;
        else if (colour is < 0 or >= MaxColours) throw new ArgumentOutOfRangeException(nameof(colour));
        _colour[cell] = colour;
        _special[cell] = special;
    }

    /// <summary>Lays an ice tile under a cell.</summary>
    public void SetIce(int cell, bool ice)
    {
        var had = _ice[cell] > 0;
        _ice[cell] = (byte)(ice ? 1 : 0);
        IceLeft += (ice ? 1 : 0) - (had ? 1 : 0);
    }

    /// <summary>Makes this board an exact copy of <paramref name="other"/>, refill stream included.</summary>
    public void CopyFrom(Board other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Colours != Colours) throw new ArgumentException("Boards of different colour counts.", nameof(other));
        Array.Copy(other._colour, _colour, Cells);
        Array.Copy(other._special, _special, Cells);
        Array.Copy(other._ice, _ice, Cells);
        Array.Copy(other._collected, _collected, MaxColours);
        _random = other._random;
        Score = other.Score;
        IceLeft = other.IceLeft;
        Cascade = other.Cascade;
        Reshuffles = other.Reshuffles;
    }

    private int NewColour() => _random.Next(Colours);
}
