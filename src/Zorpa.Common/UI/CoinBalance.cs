using System.Globalization;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>Shows the coin balance ("TotalCoins") in a label and keeps it current (the hub's chip, the water sort's menu).</summary>
public sealed class CoinBalance : Component
{
    /// <summary>The label that shows the balance.</summary>
    public Text? label;

    private int _shown = int.MinValue;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var coins = Prefs.GetInt(SharedKeys.TotalCoins, 0);
        if (coins == _shown || label == null) return;
        _shown = coins;
        label.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
