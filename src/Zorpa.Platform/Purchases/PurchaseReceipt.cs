namespace Zorpa.Platform.Purchases;

/// <summary>Proof that a product was bought: kept in the settings store and re-applied on restore.</summary>
/// <param name="ProductId">The product bought.</param>
/// <param name="PurchasedAt">When, by the world's wall clock (UTC).</param>
public sealed record PurchaseReceipt(string ProductId, DateTimeOffset PurchasedAt);
