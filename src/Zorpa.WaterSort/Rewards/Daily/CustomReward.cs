using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>One day of the reward calendar as the screen shows it.</summary>
public sealed class CustomReward
{
    /// <summary>The day pays; days 1 and 2 always do.</summary>
    public bool hasReward;

    /// <summary>The day's reward has been given.</summary>
    public bool rewardClaimed;

    /// <summary>The day's tile.</summary>
    public GameObject? btnComponent;

    /// <summary>The tick shown once claimed.</summary>
    public GameObject? Tick;

    /// <summary>The ring that marks today's tile.</summary>
    public GameObject? Today;

    /// <summary>The picture shown with the reward.</summary>
    public Sprite? rewardImage;

    /// <summary>The text shown with the reward.</summary>
    public string rewardString = "";
}
