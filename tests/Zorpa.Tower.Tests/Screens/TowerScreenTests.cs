/*
 * Drives the tower game in a headless world and checks what the player would see and hear: panels,
 * scores, the best-score marker, the camera, the sky and the falling pieces. Each test starts its
 * own TowerHost and disposes it at the end, so a best score from one test does not reach the next.
 * Within a test, DropAt or PerfectDrops place blocks, Miss ends the game and PlayAgain begins
 * another. Checks on movement and fading step the host's clock before they read a position or
 * colour.
 */
using Zorpa.Engine;

namespace Zorpa.Tower.Tests.Screens;

public sealed class TowerScreenTests
{
    [Fact]
    public void A_game_shows_its_score_then_the_game_over_panel_with_score_best_and_new_best()
    {
        using var run = TowerHost.Start();
        Assert.False(run.Shown("CounterText"));
        Assert.False(run.Shown("PauseButton"));

        run.PerfectDrops(3);
        Assert.True(run.Shown("PauseButton"));
        Assert.Equal("3", run.TextOf(run.Ui.counterText));
        Assert.False(run.Shown("InfoText"));
        Assert.False(run.Shown("ChallengeText"));

        run.Miss();
        Assert.True(run.Shown("GameOverPanel"));
        Assert.False(run.Shown("CounterText"));
        Assert.False(run.Shown("PauseButton"));
        // Texts are picked by index: 2 is this game's score, 4 the best score and 5 the new-best
        // label, which is checked for being visible, not for its words. The first game has no
        // record to beat, so 3 is both score and best.
        Assert.Equal("3", run.Ui.GameOverText(2)!.Value);
        Assert.Equal("3", run.Ui.GameOverText(4)!.Value);
        Assert.True(run.Ui.GameOverText(5)!.GameObject.ActiveInHierarchy);

        run.PlayAgain();
        Assert.False(run.Shown("GameOverPanel"));
        // The restart itself must hide the label. The second game then scores 1 against a best of
        // 3, which must not bring it back.
        Assert.False(run.Ui.GameOverText(5)!.GameObject.ActiveInHierarchy);
        run.PerfectDrops(1);
        run.Miss();
        Assert.Equal("1", run.Ui.GameOverText(2)!.Value);
        Assert.Equal("3", run.Ui.GameOverText(4)!.Value);
        Assert.False(run.Ui.GameOverText(5)!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Play_again_clears_the_tower_and_its_pieces_and_starts_from_the_base()
    {
        using var run = TowerHost.Start();
        run.DropAt(0.4f);
        run.DropAt(-0.3f);
        run.Miss();
        // Shows that there is something to clear, so that the single block found after the restart
        // means the others were removed.
        Assert.True(run.World.FindAllWithTag(GameManagerTower.BlockTag).Count >= 3);

        run.PlayAgain();

        var blocks = run.World.FindAllWithTag(GameManagerTower.BlockTag);
        Assert.Single(blocks);
        // The next drop is lined up with oldBlock, so it has to point at the base again and not at
        // a block of the finished game.
        Assert.Same(run.Game.baseObject, run.Game.oldBlock);
        Assert.Equal(0, run.Game.totalScore);
        Assert.Equal(0, run.Game.imperfectBlockSpeed);
        // The sliding block is back at full width, whatever the off-centre drops did to the blocks
        // of the last game.
        Assert.Equal(TowerScene.BlockSize.X, run.Width(run.Active), 3);
        Assert.True(run.Game.isFirstTap);
    }

    [Fact]
    public void The_best_score_marker_stays_hidden_at_zero_and_stands_at_the_best_block_after()
    {
        using var run = TowerHost.Start();
        var marker = run.World.Find(GameManagerTower.MarkerName)!;
        run.DropAt(0);
        Assert.Equal(GameManagerTower.MarkerHiddenY, marker.Transform.Position.Y);
        run.PerfectDrops(3);
        // Taken before the miss, while oldBlock is still the last block placed: one drop and then
        // three make it the fourth, hence the "4" on the marker.
        var fourth = run.Game.oldBlock!;
        run.Miss();

        // The marker's bar lies on the top face of the best game's last block.
        var bar = marker.GetComponentInChildren<BoxRenderer>()!;
        Assert.Equal(fourth.Transform.Position.Y, bar.Bounds.Max.Y, 1);
        Assert.Equal("4", marker.GetComponentInChildren<TextMesh>()!.Text);
        // A frame is run so that the draw list shows the marker at its new place. The count is a
        // minimum because the game-over panel can draw the same number.
        run.Host.StepFrames();
        Assert.True(run.World.DrawList.CountText("4") >= 1);

        run.PlayAgain();
        Assert.Equal(GameManagerTower.MarkerHiddenY, marker.Transform.Position.Y);
    }

    [Fact]
    public void The_camera_climbs_with_the_tower_no_faster_than_its_speed_and_sinks_back_after()
    {
        using var run = TowerHost.Start();
        var camera = run.World.MainCamera!.Transform;
        var manager = camera.GameObject.GetComponent<CameraManager>()!;
        var start = camera.Position.Y;
        run.PerfectDrops(20);
        // Twenty quick drops leave the camera well behind the tower, so it is still climbing
        // during the measured second.
        var climbStart = camera.Position.Y;
        run.Host.Step(1);
        var climbed = camera.Position.Y - climbStart;
        // In one second the camera may rise by at most its speed, with 0.02 of slack. The lower
        // bound of half the speed shows that it really was moving.
        Assert.True(climbed > 0.5f * manager.speed && climbed <= manager.speed + 0.02f, $"climbed {climbed}");

        run.Host.Step(20);
        Assert.True(camera.Position.Y > start + 3, $"camera at {camera.Position.Y}");
        run.Miss();
        // The flag is static. The miss raises it, and it must be down again once the camera is
        // back at its starting height.
        Assert.True(CameraManager.shouldResetPosition);
        run.PlayAgain();
        run.Host.Step(0.5f);
        Assert.Equal(start, camera.Position.Y, 3);
        Assert.False(CameraManager.shouldResetPosition);
    }

    [Fact]
    public void The_sound_buttons_switch_the_volume_between_on_and_off()
    {
        using var run = TowerHost.Start();
        // The visible button names what a click will do, so SoundOffButton shows while the sound
        // is on. The handlers are called directly here, without a tap on the screen.
        Assert.True(run.Shown("SoundOffButton"));
        Assert.False(run.Shown("SoundOnButton"));
        run.Ui.onClickSoundOffButton();
        Assert.Equal(0f, run.World.Audio.ListenerVolume);
        Assert.True(run.Shown("SoundOnButton"));
        Assert.False(run.Shown("SoundOffButton"));
        run.Ui.onClickSoundOnButton();
        Assert.Equal(1f, run.World.Audio.ListenerVolume);
    }

    [Fact]
    public void The_sky_darkens_as_the_camera_climbs()
    {
        using var run = TowerHost.Start();
        var camera = run.World.MainCamera!;
        var low = camera.BackgroundTopColor;
        Assert.True(low.A > 0);
        run.PerfectDrops(30);
        run.Host.Step(20);
        var high = camera.BackgroundTopColor;
        // The sum of the three channels serves as brightness and has to fall by more than 0.3.
        Assert.True(high.R + high.G + high.B < low.R + low.G + low.B - 0.3f, $"{low} -> {high}");
    }

    [Fact]
    public void A_falling_piece_falls_fades_and_its_renderers_switch_off()
    {
        using var run = TowerHost.Start();
        // An offset of 0.8 is less than a full miss, so the overhang is cut off and becomes
        // brokenBlock.
        run.DropAt(0.8f);
        var piece = run.Game.brokenBlock!;
        var box = piece.GetComponentInChildren<BoxRenderer>()!;
        var y = piece.Transform.Position.Y;
        run.Host.Step(0.3f);
        Assert.True(box.Color.A < 1f && box.Enabled, $"alpha {box.Color.A}");
        run.Host.Step(0.5f);
        // After 0.8 seconds in total the renderer is off, but the piece itself still exists; at
        // 0.3 seconds it was only partly faded.
        Assert.False(box.Enabled);
        Assert.True(piece.Transform.Position.Y < y - 1.4f);
        Assert.False(piece.IsDestroyed);
    }
}
