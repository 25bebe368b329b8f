namespace Zorpa.WaterSort;

/// <summary>The pour rules' view of plain lists of unit colours, bottom first.</summary>
public readonly struct ListBoard(IReadOnlyList<IReadOnlyList<int>> board) : IBottleBoard
{
    public int Bottles => board.Count;

    public int Units(int bottle) => board[bottle].Count;

    public int ColourAt(int bottle, int unit) => board[bottle][unit];
}
