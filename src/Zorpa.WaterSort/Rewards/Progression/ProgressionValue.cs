using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>One player rank: its portrait, its name and the level number at which it is completed.</summary>
public sealed class ProgressionValue
{
    /// <summary>The rank's portrait.</summary>
    public Sprite? UserImage;
    /// <summary>The rank's name.</summary>
    public string UserName = "";

    /// <summary>Kept with the rank's data; nothing reads it.</summary>
    public int minValuer;

    /// <summary>The level number at which the rank is completed; its meter moves by 100 / maxValuer a showing.</summary>
    public int maxValuer;
}
