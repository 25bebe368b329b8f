/*
 * Drives the island map that SectionScene.Build assembles, taking lock state and progress from
 * saved preferences. Start draws the islands through Refresh and sets the marker shortly after. A
 * tap on an open island stores its section and loads the level list, while a tap on a locked one
 * leads to openDialogPurchase. There clickedSection links the steps: the tap sets it, the dialog
 * text depends on it, and buySection turns it into a product. A successful purchase calls Refresh
 * again to show the new state.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.PipeFlow;

/// <summary>
/// The island map ("SectionScene"): Meadow Island is always open, Reed Island opens once level 15 is won,
/// Ice Island and Fire Island are bought. Locked islands are grey; the last island opened is marked.
/// </summary>
public sealed class SectionScript : Component
{
    /// <summary>
    /// Section s is at index s - 1 in this and the three arrays below, which SectionScene.Build
    /// fills.
    /// </summary>
    public Button[] sectionList = [];
    public Image[] sectionImages = [];
    public GameObject[] sectionLocks = [];
    public Text[] sectionProgress = [];
    public GameObject dialogPurchase = null!;
    public Text price = null!;
    public ToastMessageMax toast = null!;
    public Image buttonSound = null!;
    public Transform marker = null!;
    /// <summary>
    /// 1 to 4 after a tap, 0 before any. It must be set before openDialogPurchase or buySection is
    /// called, as both act on it.
    /// </summary>
    public int clickedSection;

    protected override void Start()
    {
        SoundSwitch.Apply(World, buttonSound, Prefs.GetInt(Constant.SOUND_ON, 1) != 0);
        Refresh();
        clickedSection = 0;
        // Runs by name after 0.2 seconds; nameof makes a rename of the method carry over. The
        // marker stays hidden until then.
        Invoke(nameof(CentreOnSection), 0.2f);
    }

    protected override void Update()
    {
        // Back belongs to the store's dialog while that is open. Otherwise it closes the purchase
        // dialog first and leaves the map only on a further press.
        if (!Input.BackPressed || World.Services.Get<IPurchaseService>()?.IsDialogOpen == true) return;
        if (dialogPurchase.ActiveSelf) closeDialogPurchase();
        else goToHome();
    }

    /// <summary>Greys the locked islands and shows each island's progress.</summary>
    public void Refresh()
    {
        for (var s = 1; s <= PipeLevelNames.Sections; s++)
        {
            var open = IsOpen(s);
            sectionImages[s - 1].Color = open ? Color.White : new Color(0.55f, 0.58f, 0.62f);
            sectionLocks[s - 1].SetActive(!open);
            // Counts levels whose stored value is exactly 1; a level with no entry reads as 0.
            var done = Enumerable.Range(1, PipeLevelNames.LevelsPerSection).Count(n => Prefs.GetInt(Constant.LevelDone(s, n), 0) == 1);
            // With 12 levels won an open island shows "12 / 30". A locked section 2 shows how to
            // earn it, other locked ones their price. The total is literal text, while the count
            // runs to LevelsPerSection, so change the two together.
            sectionProgress[s - 1].Value = open ? done + " / 30" : s == 2 ? "Win 1-15" : "0,99$";
        }
    }

    /// <summary>
    /// Section 1 needs no stored key, so it is open on a fresh save.
    /// </summary>
    public bool IsOpen(int section) => section == 1 || Prefs.GetInt(Constant.BuySection(section), 0) == 1;

    /// <summary>Marks the island last opened (the stored section, 1 when none or out of range).</summary>
    public void CentreOnSection()
    {
        var s = LevelScript.getSectionID(Prefs);
        var island = sectionList[s - 1].GetComponent<RectTransform>()!;
        var rt = marker.GameObject.GetComponent<RectTransform>()!;
        // Island and marker share the same canvas and centre anchor, so their positions can be
        // added directly: for section 2, (220, -230) becomes (220, -80), above the island's
        // middle.
        rt.AnchoredPosition = island.AnchoredPosition + new Vector2(0, 150);
        marker.GameObject.SetActive(true);
    }

    public void openSection1()
    {
        clickedSection = 1;
        // Stored without a key check, since the first section is always open.
        LevelScript.setSectionID(Prefs, 1);
        World.Scenes.LoadScene(LevelScene.Name);
    }

    public void openSection2() => OpenSection(2);

    public void openSection3() => OpenSection(3);

    public void openSection4() => OpenSection(4);

    private void OpenSection(int k)
    {
        clickedSection = k;
        if (Prefs.GetInt(Constant.BuySection(k), 0) == 0)
        {
            openDialogPurchase();
            return;
        }
        // Stored before the scene loads, so that the level list can read which section to show.
        LevelScript.setSectionID(Prefs, k);
        World.Scenes.LoadScene(LevelScene.Name);
    }

    public void openDialogPurchase()
    {
        // Section 2 gets only a hint because it is earned, not sold. Values other than 2, 3 and 4
        // do nothing.
        switch (clickedSection)
        {
            case 2:
                toast.show("Complete level 1-15 to unlock");
                break;
            case 3:
                price.Value = "Ice Island = 0,99$";
                UiKit.Open(dialogPurchase);
                break;
            case 4:
                price.Value = "Fire Island = 0,99$";
                UiKit.Open(dialogPurchase);
                break;
        }
    }

    public void closeDialogPurchase() => UiKit.Close(dialogPurchase);

    /// <summary>Buy in the dialog: the store's confirm dialog, then the section's key is granted by the purchase.</summary>
    public void buySection()
    {
        var product = Islands.Product(clickedSection);
        var store = World.Services.Get<IPurchaseService>();
        // Covers both a section without a product and a world without a store. The player gets the
        // same toast either way, but only the missing store is logged.
        if (product == null || store == null)
        {
            if (store == null) Log.Error("No store in this world; " + Islands.Name(clickedSection) + " cannot be bought");
            purchaseFail();
            return;
        }
        store.Purchase(product, _ => purchaseSection(), _ => purchaseFail());
    }

    public void purchaseSection()
    {
        // Reads the preferences again to unlock the island, so the purchase's grant must be
        // written before this callback. The player stays on the map and taps the island to enter.
        Refresh();
        toast.show("Purchase Successed!");
        closeDialogPurchase();
    }

    public void purchaseFail() => toast.show("Restore purchased item at Menu");

    public void goToHome() => World.Scenes.LoadScene(MenuScene.Name);

    public void changeSoundState() => SoundSwitch.Toggle(World, buttonSound);

    public void playClickSound() => World.Audio.PlayOneShot("click");
}
