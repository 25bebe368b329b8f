/*
 * Checks the main menu and the ways out of it: the banner on opening, the mode panel, the
 * challenges, the sound switch and the return to the hub. Each test starts a headless menu, taps
 * buttons by name, and steps the host where a panel needs time to open or close.
 */
namespace Zorpa.WaterSort.Tests;

public class MenuPanelTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Opening_the_menu_shows_the_banner_unless_ads_were_removed(int adsRemoved, int banners)
    {
        using var run = MenuHost.Start(p => p.SetInt("ADS", adsRemoved));

        run.OpenMenu();

        Assert.Equal(banners, run.Ads.Banners);
    }

    [Fact]
    public void Play_opens_the_mode_panel_with_its_animation_and_the_cross_closes_it()
    {
        using var run = MenuHost.Start().OpenMenu();
        var modes = run.Find<MainMenu.GameModePanel>();

        run.Tap("Play");
        // Showing is already true at the tap, while the Show state is checked only after half a
        // second for the animation.
        Assert.True(modes.Showing);
        run.Host.Step(0.5f);
        Assert.Equal(Zorpa.Common.Panels.ShowState.Show, modes.CurrentShowState);

        run.Tap("Close");
        run.Host.Step(0.5f);
        Assert.False(modes.Showing);
        Assert.True(run.Menu.Showing);
    }

    [Fact]
    public void The_mode_panel_also_leads_to_the_challenges()
    {
        using var run = MenuHost.Start().OpenMenu();
        run.Tap("Play");

        run.Tap("Challenge");

        Assert.True(run.Challenges.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_button_on_the_way_to_a_level_clicks()
    {
        using var run = MenuHost.Start().OpenMenu();

        run.Tap("Play");
        run.Tap("Classic");
        run.Tap(run.Levels.LevelsSelect[0].GameObject);

        // One click for each of the three taps, counted without stepping, so the sound must play
        // at the tap and not after the loading wait.
        Assert.Equal(3, run.Audio.Count("click"));
    }

    [Fact]
    public void The_speaker_flips_the_stored_sound_setting_and_its_picture_and_back()
    {
        using var run = MenuHost.Start().OpenMenu();
        var icon = run.World.Find("Sound")!.Transform.Find("Body/Icon")!.GameObject.GetComponent<Zorpa.Engine.Image>()!;
        // Compares by reference: the icon must use the shared MenuArt sprite itself.
        Assert.Same(MenuArt.Speaker, icon.Sprite);

        run.Tap("Sound");
        // The default is the opposite of the expected value here and below, so a setting that was
        // never stored fails.
        Assert.Equal(0, run.Prefs.GetInt("IsSoundEnable", 1));
        Assert.Same(MenuArt.SpeakerOff, icon.Sprite);

        run.Tap("Sound");
        Assert.Equal(1, run.Prefs.GetInt("IsSoundEnable", 0));
        Assert.Same(MenuArt.Speaker, icon.Sprite);
    }

    [Fact]
    public void Exit_does_nothing_and_Home_returns_to_the_hub()
    {
        using var run = MenuHost.Start().OpenMenu();
        var menu = (MainMenu.MenuPanel)run.Menu;

        // Calls the handler directly and expects the menu to stay open; only Home closes it.
        menu.OnClickExit();
        Assert.True(menu.Showing);

        run.Tap("Home");
        run.Host.Step(0.5f);
        Assert.False(menu.Showing);
    }
}
