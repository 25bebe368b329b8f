namespace Zorpa.HexPuzzle;

/// <summary>One piece on the board in a saved layout: its id and the slot under its centre cell, "c,r".</summary>
public sealed class PiecePrefs
{
    public int id;
    public string boardPosition = "";
}
