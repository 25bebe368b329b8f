using Zorpa.Common.Puzzles;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort level a player is making: bottles of up to four units, with undo and redo of every change. Its text
/// is a one-level Easy.json, as the game's puzzle entry reads it.
/// </summary>
public sealed class WaterLevelDraft
{
    /// <summary>The most bottles the editor's board shows.</summary>
    public const int MaxBottles = 12;

    private List<List<int>> _bottles;
    private readonly Stack<List<List<int>>> _undo = new();
    private readonly Stack<List<List<int>>> _redo = new();

    /// <summary>A draft of <paramref name="bottles"/> empty bottles.</summary>
    public WaterLevelDraft(int bottles = 3) => _bottles = Enumerable.Range(0, bottles).Select(_ => new List<int>()).ToList();

    /// <summary>The bottles, each bottom unit first.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Bottles => _bottles;

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>The draft as a level of the water sort.</summary>
    public PuzzleLevel Level => new(WaterSortPuzzle.Id,
        LevelAssetWriter.Write(new LevelGroup([new Level(1, _bottles.Select(b => new LevelColumn([.. b])).ToList())])));

    /// <summary>The draft a level's text holds; null when the water sort's reader refuses it or it has too many bottles.</summary>
    public static WaterLevelDraft? From(string text)
    {
        if (WaterShareCode.ReadOne(text, out _) is not { } level || level.map.Count > MaxBottles) return null;
        return new WaterLevelDraft(0) { _bottles = level.map.Select(c => new List<int>(c.values)).ToList() };
    }

    public bool AddBottle() => Change(_bottles.Count < MaxBottles, b => b.Add([]));

    public bool RemoveBottle() => Change(_bottles.Count > 1, b => b.RemoveAt(b.Count - 1));

    /// <summary>Pours a unit of <paramref name="colour"/> on top of bottle <paramref name="bottle"/>, when it has room.</summary>
    public bool AddUnit(int bottle, int colour) =>
        Change(bottle >= 0 && bottle < _bottles.Count && _bottles[bottle].Count < LevelAssetReader.BottleCapacity
            && colour >= 0 && colour < LiquidPalette.Count, b => b[bottle].Add(colour));

    /// <summary>Takes the top unit off bottle <paramref name="bottle"/>.</summary>
    public bool TakeUnit(int bottle) =>
        Change(bottle >= 0 && bottle < _bottles.Count && _bottles[bottle].Count > 0, b => b[bottle].RemoveAt(b[bottle].Count - 1));

    public bool Undo() => Swap(_undo, _redo);

    public bool Redo() => Swap(_redo, _undo);

    private bool Change(bool allowed, Action<List<List<int>>> change)
    {
        if (!allowed) return false;
        _undo.Push(Copy(_bottles));
        _redo.Clear();
        change(_bottles);
        return true;
    }

    private bool Swap(Stack<List<List<int>>> from, Stack<List<List<int>>> to)
    {
        if (from.Count == 0) return false;
        to.Push(Copy(_bottles));
        _bottles = from.Pop();
        return true;
    }

    private static List<List<int>> Copy(List<List<int>> bottles) => bottles.Select(b => new List<int>(b)).ToList();
}
