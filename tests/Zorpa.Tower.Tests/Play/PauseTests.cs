/*
 * Checks what pausing and the on-screen buttons do to presses and to the moving block. A pause
 * stops the block and makes presses drop nothing until resume, and a resume after the game has
 * ended finds no block to move. A press on a button drops nothing either, except the one that
 * starts a game.
 */
namespace Zorpa.Tower.Tests.Play;

public sealed class PauseTests
{
    [Fact]
    public void While_paused_no_press_drops_and_resume_sets_the_block_moving_again()
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        run.Host.TapUi(run.Button("PauseButton"));
        Assert.True(run.Game.isPaused);
        Assert.True(run.Shown("PauseScreen"));
        Assert.False(run.Shown("PauseButton"));
        var block = run.Active;
        Assert.False(block.GetComponent<BlockMovement>()!.shouldMove);
        var x = block.Transform.Position.X;

        run.Press();
        run.PressSpace();
        // Gives the presses and any leftover movement time to take effect before the position is
        // compared exactly.
        run.Host.Step(1);
        Assert.Equal(1, run.Game.totalScore);
        Assert.Same(block, run.Active);
        Assert.Equal(x, block.Transform.Position.X);

        run.Host.TapUi(run.Button("ResumeButton"));
        Assert.False(run.Game.isPaused);
        Assert.False(run.Shown("PauseScreen"));
        Assert.True(run.Shown("PauseButton"));
        run.Host.Step(0.5f);
        Assert.NotEqual(x, block.Transform.Position.X);
        run.DropAt(0);
        Assert.Equal(2, run.Game.totalScore);
    }

    [Fact]
    public void Resume_after_the_game_ended_moves_nothing()
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        run.Game.onClickPauseButton();
        run.Game.onClickResumeButton();
        run.Miss();
        // The miss has left no active block, so resume has to cope with null here.
        run.Game.onClickResumeButton();
        run.Host.Step(0.5f);
        Assert.Null(run.Game.activeBlock);
        Assert.True(GameManagerTower.isGameOver);
    }

    [Fact]
    public void A_press_on_a_button_drops_nothing_except_the_first_press_of_a_game()
    {
        using var run = TowerHost.Start();
        var sound = run.Button("SoundOffButton");
        run.Host.TapUi(sound);
        // The first press of a game counts wherever it lands: it started the game and dropped the block.
        Assert.False(run.Game.isFirstTap);
        Assert.True(run.Game.totalScore == 1 || GameManagerTower.isGameOver);
        // The block was wherever it had slid when the button was tapped, so it may have landed or
        // missed. The rest needs a game still running.
        if (GameManagerTower.isGameOver) return;

        var score = run.Game.totalScore;
        run.Host.TapUi(run.Button("SoundOnButton"));
        Assert.Equal(score, run.Game.totalScore);
        Assert.False(GameManagerTower.isGameOver);
    }
}
