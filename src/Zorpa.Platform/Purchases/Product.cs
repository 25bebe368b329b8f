namespace Zorpa.Platform.Purchases;

/// <summary>
/// One item of the store's catalogue. Every product is bought once and kept (non-consumable): its receipt
/// stays in the settings store, and buying or restoring it writes <see cref="Grants"/> (settings keys and
/// their int values) so the purchase holds even before any game code runs.
/// </summary>
/// <param name="Id">The store's product id ("zorpa.removeads").</param>
/// <param name="Title">What the player is buying, as the dialog names it ("Remove Ads").</param>
/// <param name="Price">The price as shown, currency included ("$2.99").</param>
/// <param name="Grants">Settings keys the purchase sets, with their values.</param>
public sealed record Product(string Id, string Title, string Price, IReadOnlyDictionary<string, int> Grants);
