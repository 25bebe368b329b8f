using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Ads;

/// <summary>
/// Whether the player paid to remove ads: the store holds a receipt for a product that grants "ADS". A paid
/// removal outranks the "ADS" flag, which other steps may rewrite: with a receipt no banner and no
/// interstitial shows anywhere, and the flag is kept at 1. Rewarded videos stay, since the player asks for them.
/// </summary>
public static class AdsRemoval
{
    /// <summary>True when a remove-ads purchase has a receipt in <paramref name="world"/>'s store.</summary>
    public static bool Paid(World? world)
    {
        if (world?.Services.Get<IPurchaseService>() is not { IsStarted: true } store) return false;
        foreach (var product in store.Products)
        {
            if (product.Grants.TryGetValue(SharedKeys.Ads, out var value) && value != 0 && store.Owns(product.Id)) return true;
        }
        return false;
    }

    /// <summary>The value the "ADS" flag must hold after a step that clears it: 1 with a paid removal, else 0.</summary>
    public static int FlagAfterReset(World world) => Paid(world) ? 1 : 0;
}
