using Zorpa.Common;

namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's shared state for the run: the chosen world and level, whether pieces take input, and the hints.</summary>
public static class GameState
{
    static GameState() => GameStatics.Register(Reset);

    public static int chosenWorld { get; set; } = 1;
    public static int chosenLevel { get; set; } = 1;
    public static bool canPlay { get; set; } = true;

    /// <summary>The hints owned, stored under "hint" (5 to start with).</summary>
    public static StoredValue<int> hint { get; private set; } = new(PuzzleKeys.Hint, PuzzleKeys.DefaultHints);

    private static void Reset()
    {
        chosenWorld = 1;
        chosenLevel = 1;
        canPlay = true;
        hint = new StoredValue<int>(PuzzleKeys.Hint, PuzzleKeys.DefaultHints);
    }
}
