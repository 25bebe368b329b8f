namespace Zorpa.HexPuzzle;

/// <summary>How much tray a level may use, in tray cells: pieces wait at half size in a strip under the board.</summary>
public static class TrayLimits
{
    /// <summary>Columns the tray may span.</summary>
    public const int MaxColumns = 18;

    /// <summary>Rows the tray may span.</summary>
    public const int MaxRows = 10;

    /// <summary>Board columns and rows that still fit above the tray.</summary>
    public const int MaxBoardColumns = 11;
    public const int MaxBoardRows = 9;
}
