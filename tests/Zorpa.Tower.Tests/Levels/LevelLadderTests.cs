/*
 * Checks the levels LevelLadder.Build makes from a zero-based index, and the counting rules of the
 * challenges in them, without a scene or host. A built challenge starts inactive; its counts move
 * through increaseAchievedValue and increaseGamesPlayed, and it completes only once its status is
 * active too.
 */
namespace Zorpa.Tower.Tests.Levels;

public sealed class LevelLadderTests
{
    /// <summary>
    /// With n as the level index plus one, the targets are 10n, 5n, 4n, 5n and 3n; index 9 gives n
    /// = 10 and so 100, 50, 40, 50 and 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 4, 5, 3)]
    [InlineData(1, 20, 10, 8, 10, 6)]
    [InlineData(9, 100, 50, 40, 50, 30)]
    public void Targets_grow_with_the_level_number(int level, int total, int perfect, int threeTimes, int session, int sessionPerfect)
    {
        var built = LevelLadder.Build(level);
        Assert.Equal([total, perfect, threeTimes, session, sessionPerfect], built.challenges.Select(c => c.targetValue));
        Assert.Equal([0, 0, 3, 0, 0], built.challenges.Select(c => c.targetGames));
        Assert.All(built.challenges, c => Assert.Equal(Status.Inactive, c.status));
        Assert.Equal(Status.Inactive, built.status);
    }

    [Theory]
    [InlineData(0, "Place 10 blocks total (0/10)")]
    [InlineData(1, "Place 5 perfect blocks total (0/5)")]
    [InlineData(2, "Play 3 games by placing 4 blocks (0/3)")]
    [InlineData(3, "Place 5 blocks in 1 game (0/5)")]
    [InlineData(4, "Place 3 perfect blocks in 1 game (0/3)")]
    public void The_five_challenges_of_level_1_read(int index, string text)
    {
        var level = LevelLadder.Build(0);
        Assert.Equal(text, level.getChallenge(index).getDisplayText());
        // The enum values follow the order of the challenges, so reordering either one alone
        // breaks this cast.
        Assert.Equal((ChallengeType)index, level.getChallenge(index).type);
    }

    [Fact]
    public void An_index_past_the_end_gives_the_last_challenge()
    {
        var level = LevelLadder.Build(0);
        Assert.Same(level.challenges[4], level.getChallenge(5));
        Assert.Same(level.challenges[4], level.getChallenge(int.MaxValue));
    }

    [Fact]
    public void Counts_fill_the_display_text_and_games_count_only_when_the_target_was_reached()
    {
        var three = LevelLadder.Build(0).getChallenge(2);
        three.status = Status.Active;
        // Three is one short of the target of four, so the game is not counted. That call leaves
        // the achieved value alone: one more block makes 3 + 1 = 4, and the next call counts.
        for (var i = 0; i < 3; i++) three.increaseAchievedValue();
        three.increaseGamesPlayed();
        Assert.Equal(0, three.gamesPlayed);
        three.increaseAchievedValue();
        three.increaseGamesPlayed();
        Assert.Equal("Play 3 games by placing 4 blocks (1/3)", three.getDisplayText());
        Assert.False(three.isCompleted());

        var total = LevelLadder.Build(0).getChallenge(0);
        for (var i = 0; i < 10; i++) total.increaseAchievedValue();
        // Ten of ten is reached, but an inactive challenge is not completed.
        Assert.False(total.isCompleted());
        total.status = Status.Active;
        Assert.True(total.isCompleted());
        Assert.Equal("Place 10 blocks total (10/10)", total.getDisplayText());
    }

    [Fact]
    public void The_last_level_whose_targets_fit_is_built_and_the_next_is_refused()
    {
        var last = LevelLadder.Build(LevelLadder.MaxLevelIndex);
        // The first challenge has the largest target, so it would be the first to overflow, and a
        // wrapped value could show up as a negative one.
        Assert.True(last.challenges[0].targetValue > 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelLadder.Build(LevelLadder.MaxLevelIndex + 1));
    }
}
