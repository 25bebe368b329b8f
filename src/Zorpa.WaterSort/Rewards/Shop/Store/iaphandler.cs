using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

// The component keeps the lower-case name the scenes know it by.
#pragma warning disable CS8981

/// <summary>The remove-ads control: <see cref="b1"/> (the buy button) while ads show, <see cref="b2"/> (its owned state) once removed.</summary>
public sealed class iaphandler : Component
{
    public GameObject? b1;
    public GameObject? b2;

    /// <summary>Shows the control that matches the "ADS" flag.</summary>
    public void Refresh()
    {
        var removed = Prefs.GetInt(SharedKeys.Ads, 0) != 0;
        b1?.SetActive(!removed);
        b2?.SetActive(removed);
    }

    protected override void OnEnable() => Refresh();
}
