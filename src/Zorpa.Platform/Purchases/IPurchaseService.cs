using Zorpa.Engine;

namespace Zorpa.Platform.Purchases;

/// <summary>
/// The in-app store. A purchase opens a modal "Buy &lt;item&gt; for &lt;price&gt;?" dialog; BUY writes a receipt to the
/// settings store and commits it, then grants the product (its catalogue keys, then the caller's success
/// callback and <see cref="Granted"/>); CANCEL or Esc changes nothing and reports <see cref="PurchaseFailure.Cancelled"/>.
/// Every call returns at once; the outcome arrives through the callbacks. Used from the frame loop only.
/// </summary>
public interface IPurchaseService
{
    /// <summary>True once <see cref="Start"/> ran.</summary>
    bool IsStarted { get; }

    /// <summary>The products on sale, read from the settings asset at start.</summary>
    IReadOnlyList<Product> Products { get; }

    /// <summary>True while the confirm dialog is open, and in the frame Esc closed it, so no back key acts on the same press.</summary>
    bool IsDialogOpen { get; }

    /// <summary>The product in the open dialog, if any.</summary>
    Product? Pending { get; }

    /// <summary>Raised when a product is granted: after a confirmed purchase and for each receipt a restore re-applies.</summary>
    event Action<Product>? Granted;

    /// <summary>Reads the catalogue from the world's assets and restores every receipt. Later calls with the same world do nothing.</summary>
    void Start(World world);

    /// <summary>The product with this id, or null.</summary>
    Product? Find(string productId);

    /// <summary>True when the settings store holds a receipt for the product.</summary>
    bool Owns(string productId);

    /// <summary>The stored receipt of the product, or null.</summary>
    PurchaseReceipt? Receipt(string productId);

    /// <summary>
    /// Asks the player to buy <paramref name="productId"/>. An owned product is granted again at once without a
    /// dialog or a charge. <paramref name="succeeded"/> runs after the receipt is committed and the grants written;
    /// <paramref name="failed"/> runs on cancel or when the purchase cannot start.
    /// </summary>
    void Purchase(string productId, Action<Product>? succeeded = null, Action<PurchaseFailure>? failed = null);

    /// <summary>Presses BUY in the open dialog; false when none is open.</summary>
    bool Confirm();

    /// <summary>Presses CANCEL in the open dialog; false when none is open.</summary>
    bool Cancel();

    /// <summary>Re-applies every stored receipt (its grants and <see cref="Granted"/>); returns how many.</summary>
    int Restore();
}
