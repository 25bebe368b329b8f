/*
 * Checks two features of the world list: the daily gift, which depends on the test clock, and the
 * sound and music switches.
 */
namespace Zorpa.HexPuzzle.Tests;

public sealed class WorldScreenTests
{
    [Fact]
    public void The_first_visit_of_a_day_brings_the_daily_gift_once()
    {
        using var run = HexHost.Start(HexScenes.WorldList, dailyGiftDue: true);
        var gift = Assert.IsType<GiftDialog>(run.Dialogs.current);
        // A constant replaces the draw, so the hint count after the gift is the same on every run.
        gift.draw = (_, _) => 2;
        run.Tap("Ok");
        run.Host.Step(1.1f);
        run.Tap("Ok");
        Assert.Equal(7, GameState.hint.GetValue());

        // Loading the scene again on the same day must not bring the gift back; only moving the
        // clock on by a day does.
        run.World.Scenes.LoadScene(HexScenes.WorldList);
        run.Host.Step(1f);
        Assert.False(run.Dialogs.IsDialogShowing());

        run.Clock.Advance(TimeSpan.FromDays(1));
        run.World.Scenes.LoadScene(HexScenes.WorldList);
        run.Host.Step(1f);
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.DailyGift));
    }

    [Fact]
    public void The_switches_turn_sound_and_music_off_and_on()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var player = GameMaster.instance!.MusicPlayer!;
        Assert.True(player.IsPlaying);

        run.Tap("MusicToggle");
        Assert.False(player.IsPlaying);
        Assert.False(Music.IsEnabled());
        run.Tap("SoundToggle");
        Assert.False(Sound.IsEnabled());

        // Sound is still off here, so music returning shows that the two switches are independent.
        run.Tap("MusicToggle");
        Assert.True(player.IsPlaying);
        Assert.True(Music.IsEnabled());
    }
}
