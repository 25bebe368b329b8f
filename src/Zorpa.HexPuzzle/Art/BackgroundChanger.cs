using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Chooses a scene's background by level: when started, <see cref="image"/> shows the sprite of the last index i
/// whose <see cref="levelIndexes"/>[i] is at most the stored "current_level" (default 1), or the first sprite when
/// none is. The game scene stores the level it opens under "current_level", so its sky follows the level played.
/// </summary>
public sealed class BackgroundChanger : Component
{
    public Image? image;
    public Sprite[] sprites = [];
    public int[] levelIndexes = [];

    /// <summary>The index of the sprite shown, or -1 before the start.</summary>
    public int Shown { get; private set; } = -1;

    protected override void Start()
    {
        if (image == null || sprites.Length == 0) return;
        var level = CSecureSettings.GetInt(PuzzleKeys.CurrentLevel, 1);
        Shown = 0;
        for (var i = 0; i < levelIndexes.Length && i < sprites.Length; i++)
            if (levelIndexes[i] <= level) Shown = i;
        image.Sprite = sprites[Shown];
    }
}
