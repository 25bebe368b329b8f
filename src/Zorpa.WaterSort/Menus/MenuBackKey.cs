using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort menus' back key: Esc closes the topmost open panel (the rating prompt counts as "Later"),
/// down to the menu panel itself, which leads back to the hub's cards. While a level tile waits on its
/// loading overlay, Esc is ignored.
/// </summary>
public sealed class MenuBackKey : Component
{
    public MainMenu.MenuPanel? Menu;
    public MainMenu.GameModePanel? Modes;
    public LevelsPanel? Levels;
    public challenge? Challenges;

    /// <summary>The shop, daily reward and spin screens; optional.</summary>
    public EconomyScreens? Economy;

    protected override void Update()
    {
        if (Input.BackPressed) Back();
    }

    /// <summary>Closes the topmost open panel; false when none was open or a level is loading.</summary>
    public bool Back()
    {
        if (Levels != null && Array.Exists(Levels.LevelsSelect, t => t.IsWaiting)) return false;
        // The store's confirm dialog takes Esc for itself.
        if (World.Services.Get<Zorpa.Platform.Purchases.IPurchaseService>() is { IsDialogOpen: true }) return false;
        if (Economy?.Back() == true) return true;
        var rating = SharedUIManager.IsInstance ? SharedUIManager.RatingPopUp : null;
        if (rating is { Showing: true })
        {
            if (rating.CurrentShowState == ShowState.Show) rating.OnClickLater();
            return true;
        }
        if (Challenges is { GameObject.ActiveSelf: true })
        {
            Challenges.Close();
            return true;
        }
        return TryHide(Levels) || TryHide(Modes) || TryHide(Menu);
    }

    private static bool TryHide(ShowHidable? panel)
    {
        if (panel is not { Showing: true }) return false;
        if (panel.CurrentShowState == ShowState.Show) panel.Hide(true);
        return true;
    }
}
