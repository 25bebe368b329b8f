/*
 * Checks that the menu's coin label shows the stored balance with a thousands separator, and that
 * a later change of the setting reaches it on the next step without reopening the menu.
 */
using Zorpa.Common;

namespace Zorpa.WaterSort.Tests.Menus;

public class MenuCoinBalanceTests
{
    [Fact]
    public void The_menu_shows_the_coin_balance_and_follows_it()
    {
        using var menu = MenuHost.Start(p => p.SetInt("TotalCoins", 1250));
        menu.OpenMenu();
        var balance = menu.Find<CoinBalance>();
        Assert.True(balance.GameObject.ActiveInHierarchy);
        Assert.Equal("1,250", balance.label!.Value);

        menu.Prefs.SetInt("TotalCoins", 80);
        menu.Host.StepFrames();
        Assert.Equal("80", balance.label.Value);
    }
}
