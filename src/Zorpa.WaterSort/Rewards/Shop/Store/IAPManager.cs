using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Kept for the scenes that place it: the store itself runs purchases, so its start and completion do nothing.</summary>
public sealed class IAPManager : Component
{
    /// <summary>Does nothing; the store's purchase buttons call the shop.</summary>
    public void PurchaseComplete()
    {
    }
}
