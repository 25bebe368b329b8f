/*
 * Tests the shop button from end to end: its label, the dialog opened by a tap, and its two
 * outcome events. StoreHost supplies a host with the store running, and the UI is built by hand
 * because a tap must land on a real button.
 */
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Tests.Platform.Purchases;

public sealed class PurchaseButtonTests
{
    [Fact]
    public void A_purchase_button_shows_its_price_opens_the_dialog_and_reports_both_outcomes()
    {
        using var store = new StoreHost();
        var world = store.Host.World;
        var canvas = world.Ui.CreateCanvas("Shop");
        var rect = world.Ui.CreateRect("BuyBottle2", canvas.Transform);
        rect.SetAnchors(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(300, 120), System.Numerics.Vector2.Zero);
        // A tap finds its target by raycast, so the button's rect needs a graphic that takes part
        // in it.
        rect.GameObject.AddComponent<Image>().RaycastTarget = true;
        rect.GameObject.AddComponent<Button>();
        var label = world.Ui.CreateRect("Price", rect.Transform).GameObject.AddComponent<Text>();
        var button = rect.GameObject.AddComponent<PurchaseButton>();
        button.ProductId = "zorpa.bottle2";
        button.PriceLabel = label;
        var outcomes = new List<string>();
        button.Succeeded += p => outcomes.Add("bought " + p.Id);
        button.Failed += f => outcomes.Add("failed " + f);
        // The button gets its product and label after it is added, so a frame must run before the
        // price appears.
        store.Host.StepFrames();
        Assert.Equal("$0.99", label.Value);

        store.Host.TapUi(rect.GameObject);
        Assert.Equal("Buy Round Flask Bottle for $0.99?", store.Store.DialogText);
        store.TapCancel();
        // Cancelling leaves the button usable: the second tap opens a new dialog.
        store.Host.TapUi(rect.GameObject);
        store.TapBuy();

        Assert.Equal(["failed Cancelled", "bought zorpa.bottle2"], outcomes);
        Assert.Equal(1, store.Prefs.GetInt("SelectBottle2"));
    }
}
