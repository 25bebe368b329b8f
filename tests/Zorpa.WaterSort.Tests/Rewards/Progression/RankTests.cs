/*
 * Tests for the rank screen, which advances a stored meter at a showing and ranks up when the
 * meter is full. Most tests replace the real ladder with a short one, step time past the animation
 * and compare the stored numbers with what the screen shows. CurrentProgression holds the rank
 * index, and the same key with that index appended holds the rank's own meter. The last tests
 * cover the surviving instance and the real ladder.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class RankTests
{
    private static ProgressionValue[] Ladder(params int[] levels) =>
        levels.Select((l, i) => new ProgressionValue { UserName = "Rank " + i, UserImage = RankPortraits.All[i], maxValuer = l }).ToArray();

    /// <summary>
    /// The level is passed as a function, so a test can change its variable between showings. The
    /// ladder is swapped in right after the build, before a test steps any time.
    /// </summary>
    private static RewardHost Shown(Func<int> level, ProgressionValue[] ladder, Action<World>? next = null) =>
        RewardHost.Start((world, _) => RankScreenBuilder.Build(world, level).progressionValue = ladder, next: next);

    [Fact]
    public void A_rank_completed_at_level_10_moves_its_meter_by_10_a_showing_and_the_showing_at_level_10_ranks_up()
    {
        var level = 1;
        using var host = Shown(() => level, Ladder(10, 20, 30));
        var rank = host.Find<ProgressionHandler>();

        // The step is 100 / 10 = 10, so level 4 stores 40. Starting the host is the first showing,
        // hence no Reshow at level 1. The loop ends with level at 10, which the Reshow after it
        // uses.
        for (; level <= 9; level++)
        {
            if (level > 1) host.Reshow(rank.GameObject);
            host.Step(1.5f);
            Assert.Equal(10 * level, host.Prefs.GetInt("CurrentProgression0", -1));
            Assert.Equal(10 * level, host.Prefs.GetInt(RewardKeys.TargetValue, -1));
            // The slider moves by whole frames and may pass its target by one of them: 17 / 60 is
            // about 0.283, inside the 0.3 allowed.
            Assert.InRange(rank.Progression_Slider!.Value, 10 * level, 10 * level + 0.3f);
            Assert.Equal($"{10 * level} %", rank.PercentageValue!.Value);
            Assert.Equal("Rank 1", rank.UserNameTxt!.Value);
            Assert.False(rank.Bg!.ActiveSelf);
            Assert.Equal("Rank up at level 10", rank.GoalTxt!.Value);
        }

        host.Reshow(rank.GameObject);
        host.Step(1.5f);

        // Ranking up moves the index to 1 and clears the target, while the finished rank keeps its
        // 100. The name and portrait shown are those of index + 1, here entry 2.
        Assert.Equal(1, host.Prefs.GetInt(RewardKeys.CurrentProgression, 0));
        Assert.Equal(0, host.Prefs.GetInt(RewardKeys.TargetValue, -1));
        Assert.Equal(100, host.Prefs.GetInt("CurrentProgression0", -1));
        Assert.Equal(0, rank.Progression_Slider!.Value);
        Assert.Equal("Rank 2", rank.UserNameTxt!.Value);
        Assert.Same(RankPortraits.All[2], rank.UserImageIcon!.Sprite);
        Assert.True(rank.Bg!.ActiveSelf);
        Assert.Equal("You are now Rank 2!", rank.RankUpTxt!.Value);
        Assert.True(host.Log.Contains("Progressed"));
        Assert.False(rank.GoalTxt!.GameObject.ActiveSelf);

        level = 11;
        host.Reshow(rank.GameObject);
        host.Step(1.5f);
        // The new rank has maxValuer 20, so its step is 100 / 20 = 5, stored under its own key
        // from an empty meter.
        Assert.Equal(5, host.Prefs.GetInt("CurrentProgression1", -1));
        Assert.Equal("5 %", rank.PercentageValue!.Value);
        Assert.False(rank.Bg.ActiveSelf);
    }

    /// <summary>
    /// Integer division drops the remainder: 100 / 7 gives 14 and 100 / 150 gives 0. A maxValuer of
    /// 0 also stores 0 rather than failing on the division.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 33)]
    [InlineData(7, 14)]
    [InlineData(100, 1)]
    [InlineData(150, 0)]
    public void The_step_is_100_over_maxValuer_in_whole_numbers(int maxValuer, int step)
    {
        using var host = Shown(() => 1, Ladder(maxValuer, 50));

        host.Step(1.5f);

        Assert.Equal(step, host.Prefs.GetInt("CurrentProgression0", -1));
    }

    [Fact]
    public void The_meter_waits_0_3_s_then_runs_at_17_a_second()
    {
        using var host = Shown(() => 1, Ladder(5, 50));
        var slider = host.Find<ProgressionHandler>().Progression_Slider!;

        host.Step(0.25f);
        Assert.Equal(0, slider.Value);
        Assert.False(host.Prefs.HasKey("CurrentProgression0"));

        host.Step(0.5f);
        // 0.75 s have passed, of which 0.3 s were waiting, so the slider has run about 0.45 s and
        // stands near 7.65. The store already holds the full 100 / 5 = 20, ahead of the animation.
        Assert.InRange(slider.Value, 17 * 0.4f, 17 * 0.5f);
        Assert.Equal(20, host.Prefs.GetInt("CurrentProgression0", -1));
    }

    [Fact]
    public void The_first_instance_registers_survives_a_load_and_a_later_one_does_not_take_its_place()
    {
        using var host = Shown(() => 1, Ladder(5, 50), next: world => RankScreenBuilder.Build(world, () => 2));
        var first = host.Find<ProgressionHandler>();
        Assert.Same(first, ProgressionHandler.Instance);
        Assert.False(first.UserImageIcon!.GetComponent<Animator>()!.Enabled);

        // The next scene builds a second handler. The first must outlive its old canvas and stay
        // active, and although both then exist, Instance still points to the first.
        host.World.Scenes.LoadScene("Next");
        host.StepFrames(2);

        Assert.False(first.IsDestroyed);
        Assert.Same(first, ProgressionHandler.Instance);
        Assert.Null(host.World.Find("Canvas"));
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Equal(2, host.World.FindObjectsOfType<ProgressionHandler>(includeInactive: true).Count);
    }

    [Fact]
    public void The_shipped_ladder_has_named_ranks_with_portraits_completed_at_rising_levels()
    {
        var ladder = RankLadder.Create();

        Assert.True(ladder.Length >= 15);
        Assert.Equal(ladder.Length, ladder.Select(r => r.UserName).Distinct().Count());
        Assert.All(ladder, r => Assert.NotNull(r.UserImage));
        Assert.Equal(ladder.Length, ladder.Select(r => r.UserImage).Distinct().Count());
        // Each rank must need a strictly higher level than the one before, so two equal neighbours
        // fail as well.
        Assert.All(ladder.Zip(ladder.Skip(1)), p => Assert.True(p.Second.maxValuer > p.First.maxValuer));
        Assert.All(ladder, r => Assert.InRange(r.maxValuer, 1, 1000));
    }
}
