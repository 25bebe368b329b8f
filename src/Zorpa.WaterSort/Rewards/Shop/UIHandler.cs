using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Sequences;
using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.WaterSort;

/// <summary>
/// The shop screen: balances, the item pages behind the footer tabs, buying and selecting skins for coins,
/// the gem exchange, the rank rows and the way out. Items sold for money are bought through the store's
/// purchase buttons (<see cref="StoreGrant"/>), which own them directly and never cost coins.
/// </summary>
public sealed partial class UIHandler : Component
{
    /// <summary>Seconds the footer tabs take to move.</summary>
    public const float TabSeconds = 0.5f;

    /// <summary>How far the chosen tab rises.</summary>
    public const float TabRise = 193f;

    /// <summary>Real seconds between pressing the way out and the hub loading.</summary>
    public const float ExitSeconds = 2.5f;

    /// <summary>The scene the way out loads: the hub.</summary>
    public const string ExitScene = "MainMenu";

    private static UIHandler? _instance;

    static UIHandler() => GameStatics.Register(static () => _instance = null);

    /// <summary>The first shop screen of the world, or null.</summary>
    public static UIHandler? instance => GameStatics.IsLive(_instance) ? _instance : null;

    public Text? CoinTxt, GemsTxt, GemsBankTxt;
    public GameObject[] Popup_Panels = [];
    public GameObject[] items_Panels = [];
    public GameObject[] FooterButtons = [];
    public Vector2[] FooterButtonsPos = [];
    public int[] WallPapers_Price = ShopPrices.WallPapers_Price;
    public int[] Caps_Price = ShopPrices.Caps_Price;
    public int[] BottlesPrice = ShopPrices.BottlesPrice;
    public ShopItem[] WallPapers_SelectButtons = [];
    public ShopItem[] Caps_SelectButtons = [];
    public ShopItem[] Bottles_SelectButtons = [];
    public GameObject[] WallPapers_Highlight = [];
    public GameObject[] PlayerState = [];
    public GameObject? Loading;

    /// <summary>The game-mode panel asked to fill its level list when the shop is created; optional.</summary>
    public MainMenu.GameModePanel? Modes;

    /// <summary>A short message line ("Not enough coins"); optional.</summary>
    public ShopToast? Toast;

    /// <summary>True once the way out was pressed.</summary>
    public bool Leaving { get; private set; }

    public void Bottle_BuySelect_Function(int index) => BuySelect(ShopKind.Bottle, index);

    public void Caps_BuySelect_Function(int index) => BuySelect(ShopKind.Cap, index);

    public void WallPaper_BuySelect_Function(int index) => BuySelect(ShopKind.WallPaper, index);

    public void Bottle_SelectButtonCheck_Function() => Refresh(Bottles_SelectButtons);

    public void Caps_SelectButtonCheck_Function() => Refresh(Caps_SelectButtons);

    public void WallPaper_SelectButtonCheck_Function() => Refresh(WallPapers_SelectButtons);

    /// <summary>
    /// A money purchase of item <paramref name="index"/> completed: the store has marked it owned already, so it is
    /// only selected here; no coins are charged whatever its coin price.
    /// </summary>
    public void StoreGrant(ShopKind kind, int index)
    {
        var family = ShopRules.Family(kind);
        Prefs.SetInt(RewardKeys.Indexed(family, index), 1);
        Prefs.SetInt(family, index);
        RewardSounds.Play(World, "coin");
        RefreshAll();
        Bump(ItemsOf(kind), index);
    }

    /// <summary>Exchanges gem pack <paramref name="Value"/> (1 to 6) for coins when the gems cover it.</summary>
    public void BuyCoinsWithGems(int Value)
    {
        if (ShopRules.Exchange(Prefs, Log, Value))
        {
            RewardSounds.Play(World, "coin");
            if (CoinTxt != null) RewardMotion.Bump(CoinTxt.GameObject);
        }
        else
        {
            RewardSounds.Play(World, "click");
            Toast?.Show("Not enough gems");
        }
        CurrencyUpdater();
    }

    /// <summary>Refreshes the coin, gem and gem-bank texts from the store.</summary>
    public void CurrencyUpdater()
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (CoinTxt != null) CoinTxt.Value = Prefs.GetInt(RewardKeys.TotalCoins, 0).ToString(culture);
        var gems = Prefs.GetInt(RewardKeys.TotalGems, 0).ToString(culture);
        if (GemsTxt != null) GemsTxt.Value = gems;
        if (GemsBankTxt != null) GemsBankTxt.Value = gems;
    }

    /// <summary>Hides every item page, then shows <paramref name="panel"/>.</summary>
    public void Items_Panels_Function(GameObject panel) => ShowOnly(items_Panels, panel);

    /// <summary>Hides every pop-up panel, then shows <paramref name="panel"/>.</summary>
    public void PopUp_Panel_Function(GameObject panel) => ShowOnly(Popup_Panels, panel);

    /// <summary>Leaves the shop: the loading overlay, an interstitial if there is an ad manager, then the hub.</summary>
    public void Exitbtn()
    {
        if (Leaving) return;
        Leaving = true;
        Loading?.SetActive(true);
        AdGate.InterstitialIfManager();
        SimpleSequence.Create(GameObject).Delay(ExitSeconds, () => World.Scenes.LoadScene(ExitScene), realtime: true);
    }

    /// <summary>Opens a web address in the system browser.</summary>
    public void OpenLink(string address)
    {
        if (!WebAddress.IsWeb(address))
        {
            Log.Warning($"Shop link '{address}' is not an http or https address; not opened.");
            return;
        }
        World.Services.Get<IBrowser>()?.Open(address);
    }

    /// <summary>The removal of ads was bought: ads are off from now on.</summary>
    public void adsRemovedFunction() => Prefs.SetInt(Common.Settings.SharedKeys.Ads, 1);

    /// <summary>Hides <paramref name="target"/> 3 seconds later.</summary>
    public void ButtonRemove(GameObject target) =>
        SimpleSequence.Create(GameObject).Delay(3f, () => target.SetActive(false));

    /// <summary>Fills the rank rows from the store, then the balances.</summary>
    public void PlayerProgressionState_Function()
    {
        PlayerProgressionRows.Fill(PlayerState, Prefs);
        CurrencyUpdater();
    }

    /// <summary>Refreshes every item card and the balances.</summary>
    public void RefreshAll()
    {
        Refresh(Bottles_SelectButtons);
        Refresh(Caps_SelectButtons);
        Refresh(WallPapers_SelectButtons);
        CurrencyUpdater();
    }

    protected override void Awake()
    {
        if (instance == null) _instance = this;
        FooterButtonsPos = FooterButtons.Select(b => b.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero).ToArray();
        ShopRules.OwnDefaults(Prefs);
        RefreshAll();
        Modes?.LoadAllLevels();
        PlayerProgressionState_Function();
    }

    // Left in the class-wide handle, a destroyed shop would keep its whole scene alive until the next one wakes.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnEnable()
    {
        RefreshAll();
        Loading?.SetActive(false);
    }

    private void BuySelect(ShopKind kind, int index)
    {
        var outcome = ShopRules.Press(Prefs, Log, kind, index);
        var items = ItemsOf(kind);
        Refresh(items);
        CurrencyUpdater();
        switch (outcome)
        {
            case ShopPress.Bought:
                RewardSounds.Play(World, "coin");
                if (CoinTxt != null) RewardMotion.Bump(CoinTxt.GameObject);
                Bump(items, index);
                break;
            case ShopPress.Selected:
                RewardSounds.Play(World, "click");
                Bump(items, index);
                break;
            default:
                RewardSounds.Play(World, "click");
                Toast?.Show("Not enough coins");
                if (index >= 0 && index < items.Length) RewardMotion.Wiggle(items[index].GameObject, 5, 0.3f, 2);
                break;
        }
    }

    private ShopItem[] ItemsOf(ShopKind kind) => kind switch
    {
        ShopKind.Bottle => Bottles_SelectButtons,
        ShopKind.Cap => Caps_SelectButtons,
        _ => WallPapers_SelectButtons,
    };

    private static void Refresh(ShopItem[] items)
    {
        foreach (var item in items) item.Refresh();
    }

    private static void Bump(ShopItem[] items, int index)
    {
        if (index >= 0 && index < items.Length) RewardMotion.Bump(items[index].GameObject, 0.08f);
    }

    private static void ShowOnly(GameObject[] group, GameObject panel)
    {
        foreach (var other in group) other.SetActive(false);
        panel.SetActive(true);
    }
}
