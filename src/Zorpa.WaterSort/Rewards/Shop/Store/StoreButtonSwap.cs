using Zorpa.Common.Sequences;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Swaps the money purchase buttons of skins 1 to 14 for plain select buttons once the skin is owned
/// (its "Select..." owned key reads 1). <see cref="inappsHandler1"/> does it for bottles, <see cref="InappsHandler"/> for wallpapers.
/// </summary>
public abstract class StoreButtonSwap : Component
{
    /// <summary>Seconds after which <see cref="turnoff"/> hides its object.</summary>
    public const float TurnOffSeconds = 5f;

    /// <summary>The money purchase buttons of skins 1 to 14, by index minus one.</summary>
    public GameObject[] buttonsArrayIAP = [];

    /// <summary>The plain select buttons of skins 1 to 14, by index minus one.</summary>
    public GameObject[] buttonsArraySIMPLE = [];

    /// <summary>The settings key family of the skins.</summary>
    protected abstract string Family { get; }

    /// <summary>Hides <paramref name="target"/> 5 seconds later.</summary>
    public void turnoff(GameObject target) =>
        SimpleSequence.Create(GameObject).Delay(TurnOffSeconds, () => target.SetActive(false));

    /// <summary>Shows the plain button of each owned skin in place of its purchase button.</summary>
    public void Refresh()
    {
        for (var k = 1; k <= ShopPrices.LastStoreItem; k++)
        {
            if (!Wallet.Owns(Prefs, Family, k)) continue;
            if (k - 1 < buttonsArrayIAP.Length) buttonsArrayIAP[k - 1].SetActive(false);
            if (k - 1 < buttonsArraySIMPLE.Length) buttonsArraySIMPLE[k - 1].SetActive(true);
        }
    }

    protected override void OnEnable() => Refresh();
}
