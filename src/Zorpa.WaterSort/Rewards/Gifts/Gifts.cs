using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>One gift of a reward track: reached at level <see cref="progressionLvls"/> after a span of <see cref="levelsToUnlock"/> levels.</summary>
public sealed class Gifts
{
    /// <summary>The gift's picture on the screen, hidden until the gift is the pending one.</summary>
    public GameObject? gift;

    /// <summary>The length of the gift's span, in levels.</summary>
    public int levelsToUnlock;

    /// <summary>The level number at which the gift is reached.</summary>
    public int progressionLvls;

    /// <summary>The gift's name, shown on the screen.</summary>
    public string CarName = "";

    /// <summary>Kept with the gift's data; nothing reads it.</summary>
    public bool alreadyGiven;
}
