using Zorpa.Engine;
using Zorpa.Platform.Purchases.Views;
using Zorpa.Platform.Time;

namespace Zorpa.Platform.Purchases;

/// <summary>
/// The store of this edition: a real catalogue and real receipts, but no payment. The confirm dialog says
/// plainly that nothing is charged. Receipts are written and committed before a product is granted, so a
/// crash between the two is mended by the restore that runs at the next start.
/// </summary>
public sealed class SimulatedPurchaseService : IPurchaseService
{
    private readonly List<Product> _products = [];
    private World? _world;
    private PurchaseDialogView? _dialog;
    private Action<Product>? _succeeded;
    private Action<PurchaseFailure>? _failed;
    private int _closedOnFrame = -1;

    /// <inheritdoc />
    public bool IsStarted => _world != null;

    /// <inheritdoc />
    public IReadOnlyList<Product> Products => _products;

    /// <inheritdoc />
    public Product? Pending { get; private set; }

    /// <inheritdoc />
    public bool IsDialogOpen => Pending != null || (_world != null && _closedOnFrame == _world.Time.FrameCount);

    /// <inheritdoc />
    public event Action<Product>? Granted;

    /// <summary>The dialog's BUY button, once a dialog was opened; for tests and scripted play.</summary>
    public Button? BuyButton => _dialog?.Buy;

    /// <summary>The dialog's CANCEL button, once a dialog was opened.</summary>
    public Button? CancelButton => _dialog?.CancelButton;

    /// <summary>The question the dialog asks, once one was opened.</summary>
    public string DialogText => _dialog?.Question ?? "";

    /// <summary>The dialog's note that nothing is charged.</summary>
    public const string SimulatedNotice = "This edition's store is simulated: nothing is charged.";

    /// <summary>The question of the confirm dialog for <paramref name="product"/>.</summary>
    public static string QuestionFor(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return $"Buy {product.Title} for {product.Price}?";
    }

    /// <inheritdoc />
    public void Start(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_world == world) return;
        // A service handed to a new world serves that one from now on, with a fresh dialog.
        _world = world;
        _dialog = null;
        Pending = null;
        _products.Clear();
        _products.AddRange(ProductCatalog.Load(world.AssetsPath, world.Log));
        world.Log.Info($"Store ready with {_products.Count} products.");
        Restore();
    }

    /// <inheritdoc />
    public Product? Find(string productId) => _products.Find(p => p.Id == productId);

    /// <inheritdoc />
    public bool Owns(string productId) => _world != null && !string.IsNullOrEmpty(productId) && _world.Prefs.HasKey(ReceiptKeys.Of(productId));

    /// <inheritdoc />
    public PurchaseReceipt? Receipt(string productId)
    {
        if (!Owns(productId)) return null;
        var text = _world!.Prefs.GetString(ReceiptKeys.Of(productId), "");
        // A receipt whose time is unreadable still proves the purchase.
        return new PurchaseReceipt(productId, WallClock.TryParse(text, out var at) ? at : DateTimeOffset.MinValue);
    }

    /// <inheritdoc />
    public void Purchase(string productId, Action<Product>? succeeded = null, Action<PurchaseFailure>? failed = null)
    {
        var world = _world;
        if (world == null)
        {
            failed?.Invoke(PurchaseFailure.NotStarted);
            return;
        }
        var product = Find(productId);
        if (product == null)
        {
            world.Log.Error($"Purchase of {productId} refused: the store has no such product.");
            failed?.Invoke(PurchaseFailure.UnknownProduct);
            return;
        }
        if (Pending != null)
        {
            world.Log.Warning($"Purchase of {productId} refused: the dialog for {Pending.Id} is open.");
            failed?.Invoke(PurchaseFailure.Busy);
            return;
        }
        if (Owns(productId))
        {
            world.Log.Info($"{productId} is already owned; granted again without a charge.");
            Grant(product);
            succeeded?.Invoke(product);
            return;
        }
        Pending = product;
        _succeeded = succeeded;
        _failed = failed;
        _dialog ??= PurchaseDialogView.Create(world, this);
        _dialog.Open(QuestionFor(product), SimulatedNotice);
        world.Log.Info($"Purchase dialog open for {productId}.");
    }

    /// <inheritdoc />
    public bool Confirm()
    {
        var world = _world;
        var product = Pending;
        if (world == null || product == null) return false;
        var succeeded = _succeeded;
        Close();
        // The receipt and what it grants reach disk in one commit: a kill never keeps one without the other.
        world.Prefs.SetString(ReceiptKeys.Of(product.Id), WallClock.Format(WallClock.UtcNow(world)));
        Grant(product);
        world.Log.Info($"Purchase of {product.Id} complete; receipt saved.");
        succeeded?.Invoke(product);
        return true;
    }

    /// <inheritdoc />
    public bool Cancel()
    {
        var product = Pending;
        if (_world == null || product == null) return false;
        var failed = _failed;
        Close();
        _world.Log.Info($"Purchase of {product.Id} cancelled.");
        failed?.Invoke(PurchaseFailure.Cancelled);
        return true;
    }

    /// <inheritdoc />
    public int Restore()
    {
        var world = _world;
        if (world == null) return 0;
        var restored = 0;
        foreach (var product in _products.ToArray())
        {
            if (!Owns(product.Id)) continue;
            Grant(product);
            restored++;
        }
        world.Log.Info($"Restored {restored} purchases.");
        return restored;
    }

    private void Grant(Product product)
    {
        var prefs = _world!.Prefs;
        foreach (var (key, value) in product.Grants) prefs.SetInt(key, value);
        prefs.Save();
        Granted?.Invoke(product);
    }

    private void Close()
    {
        Pending = null;
        _succeeded = null;
        _failed = null;
        _closedOnFrame = _world!.Time.FrameCount;
        _dialog?.Hide();
    }
}
