namespace Zorpa.WaterSort;

/// <summary>What a press on a shop item did.</summary>
public enum ShopPress
{
    /// <summary>Neither owned nor affordable: nothing changed.</summary>
    Nothing,

    /// <summary>Owned (or free) and now selected; no coins spent.</summary>
    Selected,

    /// <summary>Bought with coins and selected.</summary>
    Bought,
}
