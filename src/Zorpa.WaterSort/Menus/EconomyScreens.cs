using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort's economy screens in the hub scene: the shop, the daily reward and the spin wheel, with
/// the SHOP, DAILY REWARD and SPIN entries of the menu panel and their badges.
/// </summary>
public sealed class EconomyScreens
{
    public required UIHandler Shop { get; init; }
    public required CustomDailyReward Daily { get; init; }
    public required SpinWheelHandler Spin { get; init; }

    /// <summary>Builds the three screens, hidden, on top of <paramref name="canvas"/> and adds their entries to the menu panel.</summary>
    public static EconomyScreens Build(Transform canvas, MainMenu.MenuPanel menu, MainMenu.GameModePanel? modes)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(menu);
        var screens = new EconomyScreens
        {
            Shop = ShopScreenBuilder.Build(canvas, modes),
            Daily = DailyRewardScreenBuilder.Build(canvas),
            Spin = SpinWheelScreenBuilder.Build(canvas),
        };
        Entries(menu, screens);
        return screens;
    }

    /// <summary>Esc on an open economy screen: closes the prize or reward pop-up first, then the screen. False when none is open.</summary>
    public bool Back()
    {
        if (Shop.GameObject.ActiveSelf)
        {
            Shop.Exitbtn();
            return true;
        }
        if (Daily.GameObject.ActiveSelf)
        {
            if (Daily.RewardPanel is { ActiveSelf: true }) Daily.OnClaimBtnClick();
            else Daily.OnCloseBtnClick();
            return true;
        }
        if (Spin.GameObject.ActiveSelf)
        {
            if (Spin.rewardObj is { ActiveSelf: true } prize) prize.SetActive(false);
            else Spin.Close();
            return true;
        }
        return false;
    }

    private static void Entries(MainMenu.MenuPanel menu, EconomyScreens screens)
    {
        var row = Pinned(menu.Transform, "EconomyRow", Middle, new Vector2(1000, 170), new Vector2(0, -655));
        var badges = row.GameObject.AddComponent<EconomyBadges>();
        badges.Spin = screens.Spin;
        Entry(row.Transform, "Shop", "SHOP", MenuArt.Coin, -340, () => Open(screens.Shop.GameObject));
        badges.DailyBadge = Entry(row.Transform, "DailyReward", "DAILY REWARD", ShopArt.Gift, 0, () => Open(screens.Daily.GameObject));
        badges.SpinBadge = Entry(row.Transform, "Spin", "SPIN", MenuArt.Star, 340, () => Open(screens.Spin.GameObject));
        screens.Daily.Closed = badges.Refresh;
        screens.Spin.Closed = badges.Refresh;
    }

    private static void Open(GameObject screen)
    {
        screen.SetActive(true);
        RewardMotion.PopIn(screen, 0.25f);
    }

    // A white raised tile with an icon and a caption; returns its badge, hidden.
    private static GameObject Entry(Transform row, string name, string caption, Sprite icon, float x, Action onClick)
    {
        var rt = Pinned(row, name, Middle, new Vector2(310, 170), new Vector2(x, 0));
        Image(rt, MenuArt.WhiteButton, raycast: true);
        Clickable(rt.GameObject, onClick);
        var body = Stretched(rt.Transform, "Body", 0, 0, 0, MenuArt.Lip);
        Icon(body.Transform, "Icon", icon, Top, 76, new Vector2(0, -14), icon == MenuArt.Star ? MenuPalette.Star : Color.White);
        Label(Pinned(body.Transform, "Caption", Bottom, new Vector2(300, 56), new Vector2(0, 12)), caption, caption.Length > 6 ? 34 : 40, MenuPalette.Ink);
        var badge = Pinned(rt.Transform, "Badge", TopRight, new Vector2(64, 64), new Vector2(14, 14));
        Image(badge, Sprite.Circle("ws-alert", 64, MenuPalette.Heart, Color.White, 5));
        Label(Stretched(badge.Transform, "Mark"), "!", 42, Color.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
