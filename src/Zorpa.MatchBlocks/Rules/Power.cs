namespace Zorpa.MatchBlocks;

/// <summary>What a block does when it is cleared, besides clearing itself.</summary>
public enum Power : byte
{
    /// <summary>A plain coloured block.</summary>
    None,

    /// <summary>Line blaster that clears its whole row (made by a vertical run of four).</summary>
    LineRow,

    /// <summary>Line blaster that clears its whole column (made by a horizontal run of four).</summary>
    LineColumn,

    /// <summary>Bomb that clears the 3 x 3 square around it (made by an L or a T).</summary>
    Bomb,

    /// <summary>Colour bomb: swapped with a block it clears every block of that colour (made by a run of five).</summary>
    ColourBomb,
}
