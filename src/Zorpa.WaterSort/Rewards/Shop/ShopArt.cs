using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The shop's own sprites and colours: the selected ring, the price pills and the tab faces.</summary>
public static class ShopArt
{
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GemBlue = Color.FromHex("#4FC3F7");
    public static readonly Color StoreGreen = Color.FromHex("#22B573");
    public static readonly Color Tab = Color.FromHex("#5B6CF0");
    public static readonly Color TabLip = Color.FromHex("#3C48B8");

    /// <summary>A gold ring that outlines the selected card.</summary>
    public static readonly Sprite SelectedRing = Sprite.Custom("shop-ring", 160, 160, c =>
    {
        // A soft outer glow, then the bright ring on the card's edge.
        for (var i = 0; i < 6; i++) c.StrokeRoundedRect(8 + i, 8 + i, 144 - 2 * i, 144 - 2 * i, 48, 4, Gold.WithAlpha(0.12f));
        c.StrokeRoundedRect(16, 16, 128, 128, 44, 10, Gold);
    }, border: SpriteBorder.All(64));

    /// <summary>A dim veil over an item that is not owned yet.</summary>
    public static readonly Sprite LockVeil = Sprite.RoundedRect("shop-lock-veil", 96, 96, 30, new Color(0.12f, 0.1f, 0.28f, 0.35f));

    public static readonly Sprite Gem = Sprite.Icon("shop-gem", IconKind.Gem, 96, GemBlue);
    public static readonly Sprite Gift = Sprite.Icon("shop-gift", IconKind.Gift, 128, Color.FromHex("#FF5C8A"));

    /// <summary>The raised face of a footer tab.</summary>
    public static readonly Sprite TabFace = MenuArt.Raised("shop-tab", Color.FromHex("#7C8CFF"), Tab, TabLip);

    /// <summary>The raised face of the store's money buttons.</summary>
    public static readonly Sprite StoreFace = MenuArt.Raised("shop-store", Color.FromHex("#4BD69A"), StoreGreen, Color.FromHex("#178A55"));
}
