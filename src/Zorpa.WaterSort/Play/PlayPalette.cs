using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The few colours of the play scene's controls beyond the shared palette.</summary>
public static class PlayPalette
{
    /// <summary>The video mark: this costs a rewarded video.</summary>
    public static readonly Color VideoRed = Color.FromHex("#E84A5F");

    /// <summary>The pill behind a coin price.</summary>
    public static readonly Color PriceGold = Color.FromHex("#FFE08A");
}
