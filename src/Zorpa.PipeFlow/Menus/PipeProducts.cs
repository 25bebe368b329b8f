namespace Zorpa.PipeFlow;

/// <summary>
/// The pipe game's products in the store's catalogue (assets/GameSettings.json). Buying or restoring one writes
/// its grants: Ice Island "buy_section_3", Fire Island "buy_section_4", the remove-ads "remove_ads" and "ADS".
/// </summary>
public static class PipeProducts
{
    public const string IceIsland = "rillwork.iceisland";
    public const string FireIsland = "rillwork.fireisland";
    public const string RemoveAds = "rillwork.removeads";
}
