/*
 * Runs the menu that MenuScene.Build assembles: Start applies the saved sound, ad and restore
 * settings, and Update turns the Back key into closing a dialog or leaving. Button handlers either
 * load another scene, open or close a dialog, or go through Store to the purchase service. The
 * promotion runs separately: openAds asks the server client, which answers through adRecieved, and
 * openStoreAd then uses the stored link. Saved preferences carry the ad and restore state from one
 * visit to the next.
 */
using static Zorpa.PipeFlow.PipeTheme;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Browser;
using Zorpa.Platform.Purchases;

namespace Zorpa.PipeFlow;

/// <summary>
/// The pipe game's menu ("MenuScene"): play (the intro first, once), the level list, quick play, the remove-ads
/// offer, restore, the cross-promotion picture, and back to the hub ("MainMenu").
/// </summary>
public sealed class MenuScript : Component
{
    /// <summary>Level starts in this run.</summary>
    public static int gamePlayedCount;

    /// <summary>
    /// A static constructor runs once, before the class is first used, so the reset action is
    /// registered before anyone can raise the count.
    /// </summary>
    static MenuScript() => GameStatics.Register(() => gamePlayedCount = 0);

    public const string HubScene = "MainMenu";

    /// <summary>
    /// This and the object fields below are assigned by MenuScene.Build; until then they are null
    /// despite the non-nullable types.
    /// </summary>
    public GameObject dialogRemoveAds = null!;
    public GameObject btRemoveAd = null!;
    public GameObject btRestore = null!;
    public GameObject dialogAd = null!;
    public Image dialogAdTexture = null!;
    public ToastMessageMax toast = null!;
    /// <summary>
    /// Set when a promotion is requested and not cleared in this class, which limits each menu
    /// instance to one request through openAds.
    /// </summary>
    public bool adOpened;
    public string adStoreLink = "";
    /// <summary>
    /// Replaceable, so a caller can supply a seeded generator and make the roll in Start
    /// repeatable.
    /// </summary>
    public Random Random { get; set; } = new();

    protected override void Start()
    {
        SoundSwitch.Apply(World, null, Prefs.GetInt(Constant.SOUND_ON, 1) != 0);
        if (Prefs.GetInt(Constant.REMOVE_ADS, 0) == 1) btRemoveAd.SetActive(false);
        if (Prefs.GetInt(Constant.RESTORE, 0) == 1) btRestore.SetActive(false);
        // Next(100) yields 0 to 99, and 51 to 99 pass the test, so 49 visits in 100 ask for a
        // promotion.
        if (Random.Next(100) > 50) openAds();
    }

    protected override void Update()
    {
        // While the store's own dialog is open, Back is left alone. With no purchase service the
        // comparison is null == true, which is false, so Back still works.
        if (!Input.BackPressed || World.Services.Get<IPurchaseService>()?.IsDialogOpen == true) return;
        // One press undoes one layer: the remove-ads dialog first, then the promotion, and only
        // with both closed does it leave the menu.
        if (dialogRemoveAds.ActiveSelf) closeDialogRemoveAds();
        else if (dialogAd.ActiveSelf) closeAd();
        else BackFunction();
    }

    public void openAds()
    {
        if (Prefs.GetInt(Constant.REMOVE_ADS, 0) != 0 || adOpened) return;
        // Set before the request goes out, so a second call is turned away even while the answer
        // is still pending.
        adOpened = true;
        PipeServer.Client(World)?.GetAds(this, adRecieved);
    }

    public void adRecieved(Sprite picture, string storeLink)
    {
        // Picture and link are stored before the dialog opens, so it never shows an empty frame or
        // offers a button without its link.
        dialogAdTexture.Sprite = picture;
        adStoreLink = storeLink;
        UiKit.Open(dialogAd);
    }

    public void openStoreAd()
    {
        if (WebAddress.IsWeb(adStoreLink)) World.Services.Get<IBrowser>()?.Open(adStoreLink);
        else Log.Warning("The promotion's store link is not a web address; nothing opened");
    }

    public void closeAd() => UiKit.Close(dialogAd);

    /// <summary>Play: the intro on the first visit, the island map after that.</summary>
    public void openSectionScene() =>
        World.Scenes.LoadScene(Prefs.GetInt(Constant.INTRO_SCENE_PLAYED, 0) == 0 ? IntroScene.Name : SectionScene.Name);

    /// <summary>
    /// Despite its name this opens the level list, not a level. The stored section is left as it
    /// is.
    /// </summary>
    public void playLastLevel()
    {
        World.Scenes.LoadScene(LevelScene.Name);
        AdGate.Interstitial(Prefs);
    }

    public void playDemo()
    {
        World.Scenes.LoadScene(PlayScene.Name);
        AdGate.Interstitial(Prefs);
    }

    /// <summary>Back to the hub by name: the consent scene (build number 0) would greet the player again.</summary>
    public void BackFunction() => World.Scenes.LoadScene(HubScene);

    public void openDialogRemoveAds() => UiKit.Open(dialogRemoveAds);

    public void closeDialogRemoveAds() => UiKit.Close(dialogRemoveAds);

    public void purchaseAds() => Store()?.Purchase(PipeProducts.RemoveAds, _ => removeAd(), _ => purchaseFail());

    /// <summary>
    /// Updates the screen only. The lasting REMOVE_ADS value is a grant written by the store, and
    /// Start reads it on the next visit.
    /// </summary>
    public void removeAd()
    {
        toast.show("Purchase Successed!");
        UiKit.Close(dialogRemoveAds);
        btRemoveAd.SetActive(false);
    }

    public void purchaseFail() => toast.show("Click Restore Purchase");

    public void restorePurchase()
    {
        if (Store() is not { } store) return;
        store.Restore();
        // Runs after Restore because it reads REMOVE_ADS, which the restore may just have granted.
        onRestorePurchase();
    }

    public void onRestorePurchase()
    {
        toast.show("Restore Successed!");
        Prefs.SetInt(Constant.RESTORE, 1);
        Prefs.Save();
        if (Prefs.GetInt(Constant.REMOVE_ADS, 0) == 1) btRemoveAd.SetActive(false);
        btRestore.SetActive(false);
    }

    public void playClickSound() => World.Audio.PlayOneShot("click");

    /// <summary>
    /// Reports a missing store in the log and to the player, so callers need only stop on null.
    /// </summary>
    private IPurchaseService? Store()
    {
        var store = World.Services.Get<IPurchaseService>();
        if (store == null)
        {
            Log.Error("No store in this world; purchases are unavailable");
            toast.show("The store is not available");
        }
        return store;
    }
}
