namespace Zorpa.Platform.Purchases;

/// <summary>Where receipts live in the settings store: one string key per product, holding the purchase time.</summary>
public static class ReceiptKeys
{
    /// <summary>The start of every receipt key.</summary>
    public const string Prefix = "PurchaseReceipt.";

    /// <summary>The receipt key of <paramref name="productId"/>.</summary>
    public static string Of(string productId) => Prefix + productId;
}
