namespace Zorpa.PipeFlow;

/// <summary>
/// The cell templates in the order a level's "soilID" picks them. Template 0 is the filler of empty
/// positions; end points are marked on template 1; sources have kind number 0; doors kind number 14.
/// </summary>
public static class CellTemplates
{
    public const int Empty = 0;
    public const int Cap = 1;
    public const int Straight = 2;
    public const int SharpBend = 3;
    public const int WideBend = 4;
    public const int Wye = 5;
    public const int Fan = 6;
    public const int BranchLeft = 7;
    public const int BranchRight = 8;
    public const int Source = 9;
    public const int Door = 10;

    /// <summary>The kind number of door cells, whose water all doors share.</summary>
    public const int DoorKind = 14;

    public static IReadOnlyList<CellTemplate> All { get; } =
    [
        new("empty", 0, []),
        new("cap", 1, [0]),
        new("straight", 2, [0, 3]),
        new("sharp-bend", 3, [0, 1]),
        new("wide-bend", 4, [0, 2]),
        new("wye", 5, [0, 2, 4]),
        new("fan", 6, [0, 1, 2]),
        new("branch-left", 7, [0, 1, 3]),
        new("branch-right", 8, [0, 2, 3]),
        new("source", 0, [0]),
        new("door", DoorKind, [0]),
    ];

    public static int Count => All.Count;

    public static CellTemplate Get(int soilId) => All[soilId];
}
