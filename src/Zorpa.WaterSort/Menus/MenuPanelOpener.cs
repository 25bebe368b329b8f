/*
 * Drives the menus through their own click handlers and activations to reach the one panel named
 * in Panel. WaterSortMenus.Build adds the component and fills its fields only when the environment
 * variable is non-empty, and Start later reads them once. The menu is shown first, then the switch
 * opens the requested panel over it.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Opens one of the menus' panels when the scene starts, named by <see cref="WaterSortMenus.OpenPanelVariable"/>,
/// so a smoke run can capture it. The panels open the way a player would open them.
/// </summary>
public sealed class MenuPanelOpener : Component
{
    public string Panel = "";
    public MainMenu.MenuPanel? Menu;
    public MainMenu.GameModePanel? Modes;
    public challenge? Challenges;
    public EconomyScreens? Economy;

    protected override void Start()
    {
        if (Menu is { Showing: false }) Menu.Show(false);
        // A name without a case, "menu" among them, leaves just the menu showing.
        switch (Panel)
        {
            case "modes":
                Menu?.OnClickPlay();
                break;
            case "levels":
                Modes?.OnClickButton((int)GameMode.Easy);
                break;
            case "challenges":
                Challenges?.Open();
                break;
            case "nocoins":
                Challenges?.Open();
                // Must follow Open, because activating the challenge screen runs its OnEnable,
                // which hides this panel again.
                Challenges?.NoEnoughPnl?.SetActive(true);
                break;
            case "shop" or "shop1" or "shop2" or "shop3" or "shop4":
                // The fifth character is the tab digit: "shop3" gives '3' - '0' = 3, while plain
                // "shop" gives 0.
                OpenShop(Panel.Length > 4 ? Panel[4] - '0' : 0);
                break;
            case "buy":
                OpenShop(0);
                World.Services.Get<Zorpa.Platform.Purchases.IPurchaseService>()?.Purchase(ShopPrices.RemoveAdsProduct);
                break;
            case "daily":
                Economy?.Daily.GameObject.SetActive(true);
                break;
            case "spin":
                Economy?.Spin.GameObject.SetActive(true);
                break;
            case "rating":
                if (SharedUIManager.RatingPopUp is { Showing: false } rating) rating.Show(false);
                break;
        }
        Log.Debug("Opened the water sort panel " + Panel + " for a capture.");
    }

    private void OpenShop(int tab)
    {
        if (Economy is not { } economy) return;
        economy.Shop.GameObject.SetActive(true);
        // Tab 0 or one past the footer buttons leaves the shop as it opened.
        if (tab <= 0 || tab >= economy.Shop.FooterButtons.Length) return;
        economy.Shop.FooterButton_Function(economy.Shop.FooterButtons[tab]);
        economy.Shop.Items_Panels_Function(economy.Shop.items_Panels[tab]);
    }
}
