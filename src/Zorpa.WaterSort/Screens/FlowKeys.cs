namespace Zorpa.WaterSort;

/// <summary>The settings keys and scene names the level-complete flow reads and writes.</summary>
public static class FlowKeys
{
    /// <summary>Flag: a rewarded video has just paid; while 1 the reward panels' OK buttons show no interstitial.</summary>
    public const string RewardedAdPaid = "RA";

    /// <summary>The hub scene every way out of a game leads to.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>The loading panel's speed for switches to the hub.</summary>
    public const float MenuLoadingSpeed = 5f;
}
