namespace Zorpa.HexPuzzle;

/// <summary>The highest playable level of each world; the levels below it are passed.</summary>
public static class LevelController
{
    public static int GetUnlockLevel(int world) => Math.Clamp(CSecureSettings.GetInt(PuzzleKeys.UnlockedLevel(world), 1), 1, Const.MAX_LEVEL + 1);

    public static void SetUnlockLevel(int world, int level) => CSecureSettings.SetInt(PuzzleKeys.UnlockedLevel(world), level);
}
