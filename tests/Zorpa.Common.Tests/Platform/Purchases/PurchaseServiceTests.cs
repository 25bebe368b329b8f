/*
 * Tests of the simulated store, from its catalogue to receipts and restored purchases. Purchase
 * opens a dialog, and the outcome arrives only when BUY, CANCEL or Esc ends it; owned products and
 * refused requests are answered at once. A purchase writes two things to the prefs: a receipt that
 * proves ownership, and the grant values the game reads. Restore rebuilds the grants from the
 * receipts. StoreHost starts the store and offers TapBuy and TapCancel to press the dialog's
 * buttons.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Tests.Platform.Purchases;

public sealed class PurchaseServiceTests
{
    private const string RemoveAds = "zorpa.removeads";

    [Fact]
    public void The_shipped_catalogue_sells_remove_ads_and_bottles_and_wallpapers_1_to_14()
    {
        using var store = new StoreHost();

        var ids = store.Store.Products.Select(p => p.Id).ToList();
        Assert.Contains(RemoveAds, ids);
        // Ids and pref keys are built from the same number, so product k must unlock exactly the
        // item k.
        for (var k = 1; k <= 14; k++)
        {
            Assert.Equal(1, store.Store.Find("zorpa.bottle" + k)!.Grants["SelectBottle" + k]);
            Assert.Equal(1, store.Store.Find("zorpa.wallpaper" + k)!.Grants["SelectWallPaper" + k]);
        }
        Assert.Equal(1, store.Store.Find(RemoveAds)!.Grants["ADS"]);
    }

    [Fact]
    public void Buying_asks_plainly_then_BUY_commits_the_receipt_and_the_grant_in_one_save()
    {
        // Records each write and save in order, so the test can check the sequence as well as the
        // final values.
        var prefs = new RecordingStore();
        using var store = new StoreHost(prefs);
        var stepsAtGrant = new List<string>();
        var succeeded = 0;
        // Copies the steps at the moment Granted is raised, which shows what was already stored by
        // then.
        store.Store.Granted += _ => stepsAtGrant.AddRange(prefs.Steps);
        // Drops whatever was recorded while the store started, leaving only the steps of the
        // purchase.
        prefs.Steps.Clear();

        store.Store.Purchase(RemoveAds, _ => succeeded++);
        store.Host.StepFrames();
        Assert.True(store.Store.IsDialogOpen);
        Assert.Equal("Buy Remove Ads for $2.99?", store.Store.DialogText);
        // Opening the dialog must write nothing; the first write comes after BUY.
        Assert.Empty(prefs.Steps);
        store.TapBuy();

        Assert.Null(store.Store.Pending);
        Assert.Equal(1, succeeded);
        // Receipt and grant share one save, so the saved state cannot hold one without the other,
        // and listeners run only after it.
        Assert.Equal(["set " + ReceiptKeys.Of(RemoveAds), "set ADS", "save"], stepsAtGrant);
        Assert.Equal(1, prefs.GetInt("ADS"));
        // The purchase time comes from the fixed clock of the test host and not from the system.
        Assert.Equal(new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero), store.Store.Receipt(RemoveAds)!.PurchasedAt);
    }

    [Fact]
    public void CANCEL_changes_nothing_and_reports_the_failure()
    {
        using var store = new StoreHost();
        PurchaseFailure? failure = null;
        var succeeded = 0;

        store.Store.Purchase(RemoveAds, _ => succeeded++, f => failure = f);
        store.Host.StepFrames();
        store.TapCancel();

        Assert.Equal(PurchaseFailure.Cancelled, failure);
        Assert.Equal(0, succeeded);
        Assert.False(store.Store.Owns(RemoveAds));
        // The key must be absent, not merely 0: a cancelled purchase leaves no trace in the prefs.
        Assert.False(store.Prefs.HasKey("ADS"));
    }

    [Fact]
    public void Esc_cancels_and_the_dialog_still_holds_the_back_key_in_that_frame()
    {
        using var store = new StoreHost();
        PurchaseFailure? failure = null;
        var openWhenEscRan = false;
        store.Store.Purchase("zorpa.bottle3", null, f => failure = f);
        store.Host.StepFrames();

        store.Host.World.Input.FeedKey(Key.Escape, true);
        store.Host.StepFrames();
        // Read in the frame that handled Esc. The dialog still reports itself open there, so other
        // code that handles the back key can tell that this press was already used.
        openWhenEscRan = store.Store.IsDialogOpen;
        store.Host.World.Input.FeedKey(Key.Escape, false);
        // One more step lets the dialog close, as checked below.
        store.Host.StepFrames();

        Assert.Equal(PurchaseFailure.Cancelled, failure);
        Assert.Null(store.Store.Pending);
        Assert.True(openWhenEscRan);
        Assert.False(store.Store.IsDialogOpen);
        Assert.False(store.Prefs.HasKey("SelectBottle3"));
    }

    [Fact]
    public void The_dialog_takes_every_tap_while_it_is_open()
    {
        using var store = new StoreHost();
        var behind = store.Host.World.Ui.CreateCanvas("Behind");
        var rect = store.Host.World.Ui.CreateRect("BehindButton", behind.Transform);
        // The button fills its whole canvas, so the tap at (20, 20) would press it if the dialog
        // let the tap through.
        rect.Stretch(0, 0, 0, 0);
        rect.GameObject.AddComponent<Image>().RaycastTarget = true;
        var pressed = 0;
        rect.GameObject.AddComponent<Button>().OnClick += () => pressed++;
        store.Store.Purchase(RemoveAds);
        store.Host.StepFrames();

        store.Host.Tap(new System.Numerics.Vector2(20, 20));

        Assert.Equal(0, pressed);
        // A tap outside the dialog's buttons does not cancel the purchase either.
        Assert.NotNull(store.Store.Pending);
    }

    [Fact]
    public void Restore_runs_at_start_and_again_on_request()
    {
        var prefs = new MemorySettingsStore();
        prefs.SetString(ReceiptKeys.Of(RemoveAds), "2026-12-20T10:00:00.0000000Z");
        prefs.SetString(ReceiptKeys.Of("zorpa.wallpaper14"), "2026-12-21T10:00:00.0000000Z");
        // A receipt exists but its grant is off, so a later 1 can only come from the restore.
        prefs.SetInt("ADS", 0);

        // Building the host starts the store, which already restores both products from their
        // receipts.
        using var store = new StoreHost(prefs);
        Assert.Equal(1, prefs.GetInt("ADS"));
        Assert.Equal(1, prefs.GetInt("SelectWallPaper14"));

        prefs.SetInt("ADS", 0);
        var granted = new List<string>();
        store.Store.Granted += p => granted.Add(p.Id);
        // Returns the number of products granted from receipts, and Granted is raised for each of
        // them again.
        Assert.Equal(2, store.Store.Restore());
        Assert.Equal(1, prefs.GetInt("ADS"));
        Assert.Equal([RemoveAds, "zorpa.wallpaper14"], granted);
    }

    [Fact]
    public void An_owned_product_is_granted_again_without_a_dialog()
    {
        using var store = new StoreHost();
        store.Store.Purchase(RemoveAds);
        store.Host.StepFrames();
        store.TapBuy();
        // Clears the grant but leaves the receipt, so the product still counts as owned.
        store.Prefs.SetInt("ADS", 0);
        var succeeded = 0;

        // No frame runs after this call, so success is reported before Purchase returns.
        store.Store.Purchase(RemoveAds, _ => succeeded++);

        Assert.Equal(1, succeeded);
        Assert.Null(store.Store.Pending);
        Assert.Equal(1, store.Prefs.GetInt("ADS"));
    }

    [Fact]
    public void An_unknown_product_and_a_second_dialog_are_refused()
    {
        using var store = new StoreHost();
        var failures = new List<PurchaseFailure>();

        // An unknown id opens no dialog, so the next purchase is accepted; that one stays open and
        // makes the third Busy.
        store.Store.Purchase("zorpa.nothing", null, failures.Add);
        store.Store.Purchase(RemoveAds, null, failures.Add);
        store.Store.Purchase("zorpa.bottle1", null, failures.Add);

        Assert.Equal([PurchaseFailure.UnknownProduct, PurchaseFailure.Busy], failures);
        // The refused request must not replace the product already being asked about.
        Assert.Equal(RemoveAds, store.Store.Pending!.Id);
    }

    [Fact]
    public void A_store_that_was_not_started_reports_it()
    {
        var failures = new List<PurchaseFailure>();
        // The service is never attached to a world. The failure reaches the callback and no
        // exception is thrown, even for a product the shipped catalogue has.
        new SimulatedPurchaseService().Purchase(RemoveAds, null, failures.Add);
        Assert.Equal([PurchaseFailure.NotStarted], failures);
    }
}
