/*
 * Drives the play screen as a player would and checks what it shows, stores, plays and opens. Each
 * test starts a PipeHost on one level, taps cells or named buttons, and steps frames so that scene
 * changes and tweens can happen before it asserts. Settings that must exist when the screen opens
 * are passed to Start, while files are written into the host's data folder during the test.
 * Results come from the live GameScript, its statics, the settings store and the recording
 * services.
 */
using Zorpa.Engine;
using Zorpa.Platform.Share;
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

public class PlayScreenTests
{
    /// <summary>
    /// Taps the recorded solution, one tap per entry, then runs three frames for the win to be
    /// noticed and the dialog to open. It closes no opening dialog, so it suits levels where none
    /// blocks the taps.
    /// </summary>
    private static void Win(PipeHost play, int section, int number)
    {
        foreach (var cell in ShippedLevels.Solution(section, number)) play.TapCell(cell);
        play.Frames(3);
    }

    [Fact]
    public void Winning_1_1_records_it_shows_1_dash_1_and_next_goes_to_1_2()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 1);
        Assert.Equal("Level 1 - 1", play.Game.currentLevelText.Value);
        Assert.Equal("Free moves", play.Game.lblRotateCount.Value);
        Assert.True(play.IsActive("FirstHint"));
        Win(play, 1, 1);
        Assert.False(play.IsActive("FirstHint"));
        Assert.True(play.Game.dialogComplete.ActiveSelf);
        Assert.Equal(1, play.Sounds.Count("win"));
        Assert.True(play.Sounds.Count("pop") >= 1);
        Assert.Equal("1 - 1", play.Game.dialogCompleteLevel.Value);
        // The keys are spelled out, so changing the name under which a win is stored fails here.
        Assert.Equal(1, play.Prefs.GetInt("level1_1"));
        Assert.Equal(1, play.Prefs.GetInt("Rillwork"));
        play.Step(0.4f);
        play.Tap("Next", "dialogComplete");
        play.Frames(2);
        Assert.Equal(PlayScene.Name, play.ActiveScene);
        Assert.Equal("Level 1 - 2", play.Game.currentLevelText.Value);
        Assert.False(GameScript.isComplete);
    }

    [Fact]
    public void Rillwork_takes_the_number_of_the_level_just_won_even_when_lower()
    {
        // Starting from 25 and ending at 3 shows that the value is overwritten and not kept as a
        // maximum. It holds the number alone; the section appears only in the level2_3 key.
        using var play = PipeHost.Start(PlayScene.Name, 2, 3, p => p.SetInt("Rillwork", 25));
        Win(play, 2, 3);
        Assert.Equal(3, play.Prefs.GetInt("Rillwork"));
        Assert.Equal(1, play.Prefs.GetInt("level2_3"));
    }

    [Fact]
    public void Next_after_the_thirtieth_level_goes_to_the_level_list()
    {
        // Thirty is the last number for which Next does not simply add one: 1-1 leads to 1-2, but
        // 1-30 leads back to the list.
        using var play = PipeHost.Start(PlayScene.Name, 1, 30);
        Win(play, 1, 30);
        play.Step(0.4f);
        play.Tap("Next", "dialogComplete");
        play.Frames(2);
        Assert.Equal(LevelScene.Name, play.ActiveScene);
    }

    [Fact]
    public void A_tap_turns_the_cell_sixty_degrees_with_a_short_tween()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        // An entry of the solution is certain to be a cell that takes a tap.
        var cell = ShippedLevels.Solution(1, 2)[0];
        var soil = play.Game.soilList[cell];
        var before = soil.Transform.LocalAngle;
        play.TapCell(cell);
        // Straight after the tap the angle must not have arrived yet, which tells a tween from a
        // jump.
        Assert.NotEqual(Norm(before - 60), Norm(soil.Transform.LocalAngle), 1);
        play.Step(0.3f);
        // A turn lowers the angle by 60. Both sides are normalised first, so a start at 30 expects
        // 330 whether the transform reports -30 or 330.
        Assert.Equal(Norm(before - 60), Norm(soil.Transform.LocalAngle), 1);
        Assert.Equal(1, play.Sounds.Count("click"));
    }

    /// <summary>
    /// Maps an angle into 0 up to but not including 360. The % operator keeps the sign, so -30
    /// stays -30, gains 360 and gives 330, while 390 becomes 30, then 390, then 30.
    /// </summary>
    private static float Norm(float a) => ((a % 360) + 360) % 360;

    [Fact]
    public void Pause_stops_the_taps_and_resume_brings_them_back()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        var cell = ShippedLevels.Solution(1, 2)[0];
        play.Tap("Pause");
        play.Step(0.4f);
        Assert.True(play.Game.dialgoPause.ActiveSelf);
        // Serves as the baseline for both taps: the paused one must leave it alone and the resumed
        // one must add a single step.
        var rotation = play.Game.Board!.Rotation(cell);
        play.TapCell(cell);
        Assert.Equal(rotation, play.Game.Board.Rotation(cell));
        play.Tap("Resume", "dialgoPause");
        Assert.False(play.Game.dialgoPause.ActiveSelf);
        play.TapCell(cell);
        // Rotations run from 0 to 5, so a cell at 5 wraps round to 0.
        Assert.Equal((rotation + 1) % 6, play.Game.Board.Rotation(cell));
    }

    [Fact]
    public void The_sound_switch_is_stored_and_sets_the_volume()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        Assert.Equal(1f, play.World.Audio.ListenerVolume);
        play.Tap("Sound");
        // The fallback is the opposite of the expected value, here and after the second tap, so a
        // setting that was never stored fails the check.
        Assert.Equal(0, play.Prefs.GetInt("soundOn", 1));
        Assert.Equal(0f, play.World.Audio.ListenerVolume);
        play.Tap("Sound");
        Assert.Equal(1, play.Prefs.GetInt("soundOn", 0));
        Assert.Equal(1f, play.World.Audio.ListenerVolume);
    }

    [Fact]
    public void Sound_off_is_kept_by_the_next_screen()
    {
        // The value is stored before the scene is built, so the screen itself has to apply it on
        // opening.
        using var play = PipeHost.Start(PlayScene.Name, 1, 2, p => p.SetInt("soundOn", 0));
        Assert.Equal(0f, play.World.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData(1, 12, GameScript.LimitedRotations)]
    [InlineData(1, 17, GameScript.LimitedTimes)]
    public void Levels_1_12_and_1_17_tell_of_their_limits(int section, int number, string notice)
    {
        using var play = PipeHost.Start(PlayScene.Name, section, number);
        Assert.True(play.Game.dialogNewFunction.ActiveSelf);
        Assert.Equal(notice, play.Game.textDialogNewFunction.Value);
        play.CloseOpeningDialogs();
        Assert.False(play.Game.dialogNewFunction.ActiveSelf);
        // The time notice starts no timer: the level is still playable after far more than any limit.
        play.Step(120f);
        // Neither level may be lost by waiting, and hasTimeRequire stays false even on 1-17, whose
        // notice speaks of time.
        Assert.False(GameScript.isGameOver);
        Assert.False(GameScript.hasTimeRequire);
    }

    [Theory]
    [InlineData(1, 19, GameScript.Tutorial119)]
    [InlineData(3, 1, GameScript.Tutorial31)]
    [InlineData(4, 1, GameScript.Tutorial41)]
    public void The_tutorial_levels_open_their_own_tutorial(int section, int number, string tutorial)
    {
        using var play = PipeHost.Start(PlayScene.Name, section, number);
        Assert.True(play.Game.dialogTutorial.ActiveSelf);
        Assert.True(play.IsActive(tutorial));
        // Exactly one of the three names may be active, so a tutorial that opens together with
        // another fails too.
        Assert.Single(new[] { GameScript.Tutorial119, GameScript.Tutorial31, GameScript.Tutorial41 }, play.IsActive);
    }

    [Fact]
    public void Share_waits_for_the_host_to_write_share_png_then_names_it_in_a_toast()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        play.Tap("Share");
        var path = Path.Combine(play.DataPath, "share.png");
        // The tap only leaves a request for a capture. No toast may appear until the file exists,
        // since its message names the path.
        Assert.Equal(path, play.World.Screen.PendingCapturePath);
        Assert.Empty(play.World.FindObjectsOfType<ShareToast>());
        // The host's part: it takes the request and writes the frame.
        Assert.Equal(path, play.World.Screen.TakeCaptureRequest());
        // Four bytes are enough, as the share goes by the file having been written and does not
        // need a complete picture.
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        play.Frames(3);
        var toast = Assert.Single(play.World.FindObjectsOfType<ShareToast>());
        Assert.Contains(path, toast.Message.Value, StringComparison.Ordinal);
        Assert.NotNull(toast.OpenFolderButton);
        Assert.True(play.Log.Contains("image path " + path));
        play.Step(0.4f);
        play.Tap("OpenFolder");
        // The button hands over the folder that holds the picture, not the path of the picture.
        Assert.Equal([play.DataPath], play.Folders.Opened);
    }

    [Fact]
    public void Share_says_so_when_the_picture_could_not_be_written()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        play.Tap("Share");
        // Nobody answers the capture request here, so the wait has to run past the timeout; half a
        // second is added to be clearly beyond it.
        play.Step(ScreenShare.CaptureTimeout + 0.5f);
        var toast = Assert.Single(play.World.FindObjectsOfType<ShareToast>());
        Assert.Equal("The picture could not be saved.", toast.Message.Value);
        Assert.Null(toast.OpenFolderButton);
    }

    [Theory]
    [InlineData("Levels", "LevelScene")]
    [InlineData("Replay", "PlayScene")]
    public void The_bottom_bar_leaves_by_name(string button, string scene)
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        play.Tap(button);
        play.Frames(2);
        Assert.Equal(scene, play.ActiveScene);
    }

    [Fact]
    public void A_broken_download_of_the_level_played_is_logged_and_the_built_in_level_played()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 3);
        // Written once the level is already running, so the bad file is first met when Replay
        // loads the level again.
        File.WriteAllText(Path.Combine(play.DataPath, "lv1_3.txt"), "{broken");
        play.Tap("Replay");
        play.Frames(2);
        // The board must exist despite the bad file, and the log must name that file.
        Assert.NotNull(play.Game.Board);
        Assert.True(play.Log.Contains("lv1_3.txt is not a valid level"));
    }

    [Fact]
    public void Esc_pauses_and_a_second_Esc_resumes()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 2);
        play.Host.Key(Zorpa.Engine.Key.Escape);
        Assert.True(play.Game.dialgoPause.ActiveSelf);
        play.Host.Key(Zorpa.Engine.Key.Escape);
        Assert.False(play.Game.dialgoPause.ActiveSelf);
    }
}
