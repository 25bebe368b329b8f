/*
 * Tests the spin wheel from button to stored prize, with the result fixed in advance and the wall
 * clock under test control. Open starts a menu and shows the wheel, Aim decides where it stops,
 * and stepping about 15.5 seconds lets a spin finish. Frames turn the wheel but do not move the
 * wall clock, so the wait for a free spin passes only through Clock.Advance. Points, prizes and
 * the start of the wait live in the settings store, which lets a test set up a state or carry it
 * over a restart.
 */
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort.Tests.Rewards.Spin;

public sealed class SpinWheelTests
{
    /// <summary>
    /// The test clock starts at this moment, so a wait stamped with Now has just begun.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The setup action fills the settings before the menu starts, and the caller disposes the
    /// host.
    /// </summary>
    private static (MenuHost Menu, SpinWheelHandler Handler) Open(Action<ISettingsStore>? setup = null)
    {
        var menu = MenuHost.Start(setup);
        menu.OpenMenu();
        menu.Tap("Spin");
        return (menu, menu.Find<SpinWheelHandler>());
    }

    /// <summary>
    /// Slices are numbered from 1, while PickSlice answers from 0. Aim before the spin starts, as a
    /// paid prize is already stored by then.
    /// </summary>
    private static void Aim(SpinWheelHandler handler, int slice) => handler.Wheel!.PickSlice = _ => slice - 1;

    [Theory]
    [InlineData(1, "Congrats! You Won 500 Coins", 500, 0, false)]
    [InlineData(2, "Sorry! Try Again!", 0, 0, false)]
    [InlineData(3, "Congrats! You Won 1000 Coins", 1000, 0, false)]
    [InlineData(4, "Congrats! You Won 2 Gems", 0, 2, false)]
    [InlineData(5, "You are Lucky!", 0, 0, true)]
    [InlineData(6, "Sorry! Try Again!", 0, 0, false)]
    public void The_slice_under_the_pointer_pays_its_prize_once(int slice, string text, int coins, int gems, bool freeAgain)
    {
        var (menu, handler) = Open();
        using var _ = menu;
        Aim(handler, slice);

        menu.Tap("FreeSpin");
        // A spin lasts between 14 and 15.5 seconds. At 14 nothing may be shown yet, so a prize
        // that appears before the wheel stops fails here.
        menu.Host.Step(14f);
        Assert.True(handler.Wheel!.spinning);
        Assert.Equal(0, handler.PrizesShown);
        menu.Host.Step(1.5f);

        Assert.Equal(slice, LastDetection.instance!.currentSelected);
        Assert.Equal(1, handler.PrizesShown);
        Assert.Equal(text, handler.prizeString);
        Assert.Equal(coins, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(gems, menu.Prefs.GetInt("TotalGems"));
        // Only slice 5 frees the button again; after the others the 30 minute wait holds it
        // locked.
        Assert.Equal(freeAgain, handler.freeSpinButton!.Interactable);
        Assert.True(handler.rewardObj!.ActiveSelf);
        // Three full turns past 6 slices make 18 ticks.
        Assert.True(LastDetection.instance.Ticks >= 18, "the pointer ticks once per slice passed");
    }

    [Fact]
    public void After_a_level_and_back_in_the_hub_the_wheel_still_pays_the_slice_under_its_pointer()
    {
        var (menu, _) = Open();
        using var _m = menu;
        // The first visit gave the free spin; the next one is due again half an hour later.
        menu.Clock.Advance(TimeSpan.FromMinutes(31));
        menu.Host.World.Scenes.LoadScene("MainGame");
        menu.Host.Step(1f);
        menu.Host.World.Scenes.LoadScene("MainMenu");
        menu.Host.Step(1f);
        menu.OpenMenu();
        menu.Tap("Spin");
        // The reload built a new handler and pointer. Aiming must use the new handler, and the
        // static instances must have moved on from the first scene's objects.
        var handler = menu.Find<SpinWheelHandler>();
        Aim(handler, 1);

        menu.Tap("FreeSpin");
        menu.Host.Step(15.5f);

        Assert.Same(handler, SpinWheelHandler.Instance);
        Assert.Equal(1, LastDetection.instance?.currentSelected);
        Assert.Equal(1, handler.PrizesShown);
        Assert.Equal("Congrats! You Won 500 Coins", handler.prizeString);
        Assert.Equal(500, menu.Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void The_free_spin_comes_back_after_30_minutes_and_the_countdown_shows_the_wait()
    {
        var (menu, handler) = Open();
        using var _ = menu;
        Aim(handler, 2);
        Assert.True(handler.freeSpinButton!.Interactable);
        Assert.False(handler.paidSpinButton!.Interactable);

        menu.Tap("FreeSpin");
        menu.Host.Step(16f);
        Assert.False(handler.freeSpinButton.Interactable);
        // Offered again, but no points pay for it yet.
        Assert.False(handler.paidSpinButton.Interactable);
        Assert.True(handler.remainingTimeTxt!.GameObject.ActiveSelf);
        // The display runs one second ahead of the time left, so a full wait of 1800 seconds shows
        // as 30:01.
        Assert.Equal("Next Spin: 30:01", handler.remainingTimeTxt.Value);

        menu.Clock.Advance(TimeSpan.FromMinutes(12));
        menu.Host.StepFrames(2);
        Assert.Equal("Next Spin: 18:01", handler.remainingTimeTxt.Value);
        menu.Clock.Advance(TimeSpan.FromMinutes(19));
        menu.Host.StepFrames(2);
        Assert.True(handler.freeSpinButton.Interactable);
        Assert.False(handler.remainingTimeTxt.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_wait_of_an_hour_or_more_completes()
    {
        var (menu, handler) = Open(p =>
        {
            p.SetInt("SpinGivenFirstTime", 1);
            // One hour and two minutes must count as 3720 seconds. Taking only the minutes part of
            // the span would give 2 and keep the spin locked.
            p.SetString("DateInitializedForSpin", WallClock.Format(Now.AddHours(-1).AddMinutes(-2)));
        });
        using var _ = menu;

        Assert.True(handler.freeSpinButton!.Interactable);
        Assert.Equal(3720, handler.GetSecondsPassed(), 3);
    }

    [Fact]
    public void A_paid_spin_costs_its_points_locks_for_the_spin_and_is_refused_without_enough_points()
    {
        var (menu, handler) = Open(p =>
        {
            p.SetInt("LevelPoints", 2500);
            p.SetInt("SpinGivenFirstTime", 1);
            p.SetString("DateInitializedForSpin", WallClock.Format(Now));
        });
        using var _ = menu;
        Aim(handler, 2);
        Assert.True(handler.paidSpinButton!.Interactable);

        menu.Tap("PaidSpin");
        Assert.Equal(1500, menu.Prefs.GetInt("LevelPoints"));
        Assert.False(handler.paidSpinButton.Interactable);
        // Calls the handler directly, past the locked button: a spin in progress must refuse a
        // second charge on its own.
        handler.SpinButton();
        Assert.Equal(1500, menu.Prefs.GetInt("LevelPoints"));
        menu.Host.Step(15.5f);
        Assert.True(handler.paidSpinButton.Interactable);

        menu.Tap("Ok");
        menu.Tap("PaidSpin");
        menu.Host.Step(15.5f);
        menu.Tap("Ok");
        Assert.Equal(500, menu.Prefs.GetInt("LevelPoints"));
        // Two spins at 1000 each took 2500 down to 500. The third tap must neither charge nor turn
        // the wheel.
        menu.Tap("PaidSpin");
        Assert.Equal(500, menu.Prefs.GetInt("LevelPoints"));
        Assert.False(handler.Wheel!.spinning);
        Assert.Equal(2, handler.Wheel.Spins);
    }

    [Theory]
    [InlineData(1, "TotalCoins", 500)]
    [InlineData(3, "TotalCoins", 1000)]
    [InlineData(4, "TotalGems", 2)]
    [InlineData(5, SpinWheelHandler.FreeSpinWon, 1)]
    public void A_paid_spin_stores_its_prize_with_its_charge_when_it_starts_and_a_restart_mid_turn_keeps_both(int slice, string key, int paid)
    {
        // The rule added in the setup ties charge and prize together: before the spin both
        // comparisons are false, after it both are true, and a commit holding just one of them
        // would be recorded in BrokenRules.
        var (menu, handler) = Open(p =>
        {
            p.SetInt("LevelPoints", 2500);
            p.SetInt("SpinGivenFirstTime", 1);
            p.SetString("DateInitializedForSpin", WallClock.Format(Now));
            ((MemorySettingsStore)p).Require("charge and prize commit together",
                c => (c.GetInt("LevelPoints") == 1500) == (c.GetInt(key) == paid));
        });
        var store = (MemorySettingsStore)menu.Prefs;
        Aim(handler, slice);

        menu.Tap("PaidSpin");
        menu.Host.Step(2f);

        // Killed while the wheel turns: the next start finds the points taken and the prize paid.
        Assert.True(handler.Wheel!.spinning);
        Assert.Equal(1500, store.Committed.GetInt("LevelPoints"));
        Assert.Equal(paid, store.Committed.GetInt(key));
        menu.Dispose();
        // The second host gets only what was committed, as after a kill. For slice 5 the stored
        // free spin opens the button although the wait has just begun.
        var (again, next) = Open(store.CopyCommittedTo);
        using var _ = again;
        Assert.Equal(1500, again.Prefs.GetInt("LevelPoints"));
        Assert.Equal(paid, again.Prefs.GetInt(key));
        Assert.Equal(slice == 5, next.freeSpinButton!.Interactable);
        Assert.Empty(store.BrokenRules);
    }

    [Fact]
    public void A_free_spin_won_is_used_once()
    {
        var (menu, handler) = Open(p =>
        {
            p.SetInt("SpinGivenFirstTime", 1);
            p.SetString("DateInitializedForSpin", WallClock.Format(Now));
            p.SetInt(SpinWheelHandler.FreeSpinWon, 1);
        });
        using var _ = menu;
        // The wait was stamped with Now, so only the stored won spin can enable this button.
        Assert.True(handler.freeSpinButton!.Interactable);
        Aim(handler, 2);

        menu.Tap("FreeSpin");
        menu.Host.Step(15.5f);

        Assert.False(menu.Prefs.HasKey(SpinWheelHandler.FreeSpinWon));
        Assert.False(handler.freeSpinButton.Interactable);
    }

    [Fact]
    public void Two_spins_never_run_at_once_and_later_spins_never_turn_backwards()
    {
        var (menu, handler) = Open();
        using var _ = menu;
        var wheel = handler.Wheel!;
        var angles = new List<float>();
        Aim(handler, 6);

        Assert.True(wheel.Spinning());
        Assert.False(wheel.Spinning());
        // 960 frames, 16 seconds at 60 a second, let the spin end; a second one would be refused
        // before that.
        for (var i = 0; i < 16 * 60; i++)
        {
            menu.Host.StepFrames();
            angles.Add(wheel.Angle);
        }
        // Slice 6 rests at 300 degrees and slice 1 at 0, so a wheel sent straight to its target
        // would turn back. It has to go on into a further turn.
        Aim(handler, 1);
        Assert.True(wheel.Spinning());
        for (var i = 0; i < 16 * 60; i++)
        {
            menu.Host.StepFrames();
            angles.Add(wheel.Angle);
        }

        Assert.Equal(2, handler.PrizesShown);
        Assert.Equal(1, LastDetection.instance!.currentSelected);
        for (var i = 1; i < angles.Count; i++) Assert.True(angles[i] >= angles[i - 1], $"frame {i}: {angles[i - 1]} then {angles[i]}");
    }

    /// <summary>
    /// The rows show whole seconds left plus one: 59.5 gives 59 + 1 = 60, shown as 01:00, and even
    /// 0 seconds left shows 00:01.
    /// </summary>
    [Theory]
    [InlineData(59.5, "Next Spin: 01:00")]
    [InlineData(0, "Next Spin: 00:01")]
    [InlineData(1799, "Next Spin: 30:00")]
    public void The_countdown_counts_whole_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, SpinTimer.Display(seconds));

    /// <summary>
    /// Each of the six slices spans 60 degrees around its centre, slice 1 from 330 to 30. Angles
    /// wrap first: -31 becomes 329, slice 6, and 1320 is three turns plus 240, slice 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29.9f, 1)]
    [InlineData(30, 2)]
    [InlineData(60, 2)]
    [InlineData(330, 1)]
    [InlineData(-31, 6)]
    [InlineData(1080 + 240, 5)]
    public void The_pointer_reads_the_slice_at_the_wheel_angle(float angle, int slice) =>
        Assert.Equal(slice, LastDetection.SliceAt(angle, 6));

    [Fact]
    public void Every_prize_label_reads_the_right_way_up_while_the_wheel_rests()
    {
        var (menu, handler) = Open();
        using var _ = menu;
        var wheel = handler.Wheel!.Transform.LocalAngle;
        for (var slice = 1; slice <= SpinPrizes.Labels.Length; slice++)
        {
            var label = menu.Host.World.Find("Slice" + slice)!.Transform;
            // Brings the summed angle into the range -180 to 180. Adding 540 keeps the second
            // remainder from going negative, since % keeps the sign in C#. A sum of 300 becomes
            // 840, then 120, then -60. Beyond 90 either way the text would hang upside down.
            var angle = ((label.LocalAngle + wheel) % 360 + 540) % 360 - 180;
            Assert.True(MathF.Abs(angle) <= 90, $"\"{SpinPrizes.Labels[slice - 1]}\" is drawn turned {angle} degrees");
        }
    }

    /// <summary>
    /// The paid spin costs 1000 points, so 999 must leave it locked.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void After_a_restart_the_paid_spin_is_pressable_only_when_the_points_pay_for_it(int points, bool pressable)
    {
        var (menu, handler) = Open(prefs =>
        {
            prefs.SetInt("SpinGivenFirstTime", 1);
            prefs.SetInt("LevelPoints", points);
        });
        using var _ = menu;
        menu.Host.Step(0.2f);

        Assert.Equal(pressable, handler.paidSpinButton!.Interactable);
    }

    [Fact]
    public void Points_earned_while_the_wheel_is_open_make_the_paid_spin_pressable()
    {
        var (menu, handler) = Open(prefs => prefs.SetInt("SpinGivenFirstTime", 1));
        using var _ = menu;
        menu.Host.Step(0.2f);
        Assert.False(handler.paidSpinButton!.Interactable);

        // The points change with no tap and no reopening, so the handler has to look at them again
        // as frames pass.
        menu.Prefs.SetInt("LevelPoints", 1000);
        menu.Host.Step(0.2f);
        Assert.True(handler.paidSpinButton.Interactable);
    }
}

public sealed class SpinBadgeTests
{
    [Fact]
    public void The_spin_badge_follows_the_free_spin()
    {
        using var menu = MenuHost.Start();
        menu.OpenMenu();
        var badge = menu.World.Find("Spin")!.Transform.Find("Badge")!.GameObject;
        Assert.True(badge.ActiveSelf);

        menu.Tap("Spin");
        var handler = menu.Find<SpinWheelHandler>();
        // Index 1 is slice 2, a losing one, so no newly won spin keeps the badge lit.
        handler.Wheel!.PickSlice = _ => 1;
        menu.Tap("FreeSpin");
        menu.Host.Step(15.5f);
        menu.Tap("Ok");
        menu.Tap(handler.Transform.Find("Header/Back")!.GameObject);
        menu.Host.Step(0.6f);
        Assert.False(badge.ActiveSelf);

        // The wheel screen is closed here, so the badge has to notice the end of the wait without
        // it.
        menu.Clock.Advance(TimeSpan.FromMinutes(31));
        menu.Host.Step(0.6f);
        Assert.False(handler.GameObject.ActiveSelf);
        Assert.True(badge.ActiveSelf);
        menu.Tap("Spin");
        Assert.True(handler.freeSpinButton!.Interactable);
    }
}

public sealed class SpinKeyTests
{
    /// <summary>
    /// 1000 points pay for exactly one spin. The first press uses the free one, the second takes
    /// the points to 0, and the third finds neither offered, so the count stays at 2.
    /// </summary>
    [Fact]
    public void Space_spins_only_what_a_button_offers_and_never_for_free_during_the_wait()
    {
        using var menu = MenuHost.Start(p => p.SetInt("LevelPoints", 1000));
        menu.OpenMenu();
        menu.Tap("Spin");
        var handler = menu.Find<SpinWheelHandler>();
        handler.Wheel!.PickSlice = _ => 1;

        menu.Host.Key(Zorpa.Engine.Key.Space);
        Assert.True(handler.Wheel.spinning);
        Assert.False(handler.freeSpinButton!.Interactable);
        menu.Host.Step(15.5f);
        menu.Tap("Ok");

        menu.Host.Key(Zorpa.Engine.Key.Space);
        Assert.Equal(0, menu.Prefs.GetInt("LevelPoints"));
        menu.Host.Step(15.5f);
        menu.Tap("Ok");

        menu.Host.Key(Zorpa.Engine.Key.Space);
        Assert.False(handler.Wheel.spinning);
        Assert.Equal(2, handler.Wheel.Spins);
    }

}
