using Zorpa.Engine;

namespace Zorpa.Platform.Purchases;

/// <summary>
/// The store's ready-made purchase button: put it beside a <see cref="Button"/>, name the product, and it
/// shows the product's price in <see cref="PriceLabel"/> and opens the purchase dialog on each click.
/// <see cref="Succeeded"/> runs once the purchase is granted, <see cref="Failed"/> when it is cancelled or
/// cannot start. Without a store in the world it logs the problem and reports <see cref="PurchaseFailure.NotStarted"/>.
/// </summary>
public sealed class PurchaseButton : Component
{
    /// <summary>The product this button sells.</summary>
    public string ProductId = "";

    /// <summary>A text that shows the product's price; optional.</summary>
    public Text? PriceLabel;

    /// <summary>Raised after a purchase of the product has been granted.</summary>
    public event Action<Product>? Succeeded;

    /// <summary>Raised when a purchase was cancelled or could not start.</summary>
    public event Action<PurchaseFailure>? Failed;

    /// <summary>The product, once the store knows it.</summary>
    public Product? Product => World.Services.Get<IPurchaseService>()?.Find(ProductId);

    /// <summary>Asks the store to sell the product, as a click does.</summary>
    public void Press()
    {
        var store = World.Services.Get<IPurchaseService>();
        if (store == null)
        {
            Log.Error($"No store in this world; {ProductId} cannot be bought.");
            Failed?.Invoke(PurchaseFailure.NotStarted);
            return;
        }
        store.Purchase(ProductId, p => Succeeded?.Invoke(p), f => Failed?.Invoke(f));
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += Press;
        RefreshPrice();
    }

    /// <summary>Shows the product's price in <see cref="PriceLabel"/>.</summary>
    public void RefreshPrice()
    {
        if (PriceLabel != null && Product is { } product) PriceLabel.Value = product.Price;
    }
}
