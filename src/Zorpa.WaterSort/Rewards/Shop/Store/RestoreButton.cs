using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.WaterSort;

/// <summary>
/// The visible RESTORE button: asks the store to re-apply every receipt, then refreshes the shop and says how
/// many purchases came back.
/// </summary>
public sealed class RestoreButton : Component
{
    /// <summary>The shop refreshed after a restore; optional.</summary>
    public UIHandler? Shop;

    /// <summary>How many purchases the last press restored, or -1 before any.</summary>
    public int LastRestored { get; private set; } = -1;

    public void OnClick()
    {
        var store = World.Services.Get<IPurchaseService>();
        if (store is not { IsStarted: true })
        {
            Log.Warning("No store to restore purchases from.");
            Shop?.Toast?.Show("The store is not available");
            return;
        }
        LastRestored = store.Restore();
        Shop?.RefreshAll();
        if (Shop?.GameObject.GetComponentInChildren<iaphandler>() is { } ads) ads.Refresh();
        Shop?.Toast?.Show(LastRestored == 1 ? "1 purchase restored"
            : LastRestored.ToString(CultureInfo.InvariantCulture) + " purchases restored");
    }
}
