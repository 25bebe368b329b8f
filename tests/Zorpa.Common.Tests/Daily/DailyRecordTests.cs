/*
 * Checks the arithmetic behind the daily puzzles: streaks kept in a settings store, stars given
 * for a score, and seeds and titles derived from a date. Streak tests write wins into a fresh
 * in-memory store and read them back through DailyRecord with an explicit day, so no result
 * depends on the machine's clock. The rating and calendar tests compare returned values only and
 * need no store.
 */
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Daily;

/// <summary>The streak as dailies are won: on their day, late, twice, after a gap.</summary>
public class DailyRecordTests
{
    private static readonly DateOnly Jan3 = new(2027, 1, 3);

    // Each win: (day of the puzzle, day it was won, game) as offsets from 3 January; then the streak read on a day.
    public static TheoryData<string, (int Puzzle, int WonOn, string Game)[], int, int, int> Plays => new()
    {
        { "one day", [(0, 0, "W")], 0, 1, 1 },
        { "two days in a row", [(0, 0, "W"), (1, 1, "C")], 1, 2, 2 },
        { "two games on one day count once", [(0, 0, "W"), (0, 0, "C")], 0, 1, 1 },
        { "read the next day, before playing", [(0, 0, "W"), (1, 1, "W")], 2, 2, 2 },
        { "a skipped day resets the streak shown", [(0, 0, "W"), (1, 1, "W")], 3, 0, 2 },
        { "a new start after a gap", [(0, 0, "W"), (1, 1, "W"), (3, 3, "W")], 3, 1, 2 },
        { "a missed day won later does not count", [(0, 0, "W"), (1, 2, "W")], 2, 0, 1 },
        { "late wins leave a running streak alone", [(2, 2, "W"), (0, 2, "C"), (1, 2, "P")], 2, 1, 1 },
        { "the same puzzle won again changes nothing", [(0, 0, "W"), (0, 0, "W"), (1, 1, "W"), (1, 1, "W")], 1, 2, 2 },
    };

    /// <summary>
    /// A streak survives until the end of the day after its last counted win: wins on days 0 and 1
    /// still read 2 on day 2, but 0 on day 3, while the best stays 2. A late win adds nothing, so
    /// day 1's puzzle won on day 2 leaves a streak of 0 and a best of 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_streak_counts_days_in_a_row_with_a_daily_won_on_its_day(string why, (int Puzzle, int WonOn, string Game)[] wins, int readOn, int streak, int best)
    {
        var store = new MemorySettingsStore();
        foreach (var (puzzle, wonOn, game) in wins) DailyRecord.Won(store, Jan3.AddDays(puzzle), game, Jan3.AddDays(wonOn));

        Assert.True(streak == DailyRecord.Streak(store, Jan3.AddDays(readOn)), why);
        Assert.True(best == DailyRecord.BestStreak(store), why);
        // Late wins are left out of the streak but must still mark their puzzle as solved, so this
        // check covers each win of the row.
        foreach (var (puzzle, _, game) in wins) Assert.True(DailyRecord.Solved(store, Jan3.AddDays(puzzle), game), why);
    }

    [Fact]
    public void A_damaged_streak_day_reads_as_no_streak_and_the_next_win_starts_at_one()
    {
        var store = new MemorySettingsStore();
        // The count of 40 is stored intact and only the day is damaged, so reading 0 shows that a
        // count without a usable day is ignored. The next win then gives 1, not 41.
        store.SetInt(DailyRecord.StreakKey, 40);
        store.SetInt(DailyRecord.StreakDayKey, 20271340);

        Assert.Equal(0, DailyRecord.Streak(store, Jan3));
        DailyRecord.Won(store, Jan3, "W", Jan3);
        Assert.Equal(1, DailyRecord.Streak(store, Jan3));
    }

    [Theory]
    [InlineData(10, 10, 3)]
    [InlineData(9, 10, 3)] // better than the solver: the player sets the best
    [InlineData(13, 10, 2)] // a quarter more, at least two
    [InlineData(14, 10, 1)]
    [InlineData(6, 4, 2)]
    [InlineData(7, 4, 1)]
    [InlineData(0, 0, 3)] // hex: no hint
    [InlineData(1, 0, 2)]
    [InlineData(2, 0, 1)]
    public void Stars_follow_the_margin_over_the_solver_s_best(int score, int best, int stars)
    {
        // For a best of 10 a quarter is 2.5 and 13 still earns two stars, so the margin rounds up
        // to 3. For a best of 4 the minimum of 2 applies: 6 earns two stars and 7 one. A best of 0
        // is stricter, as a score of 2 already drops to one star.
        var rating = PuzzleRating.Against(score, best);

        Assert.Equal(stars, rating.Stars);
        Assert.Equal(stars == 3, rating.Perfect);
        // This matters for the row with score 9 and best 10, where the rating may not keep the 10
        // it was given.
        Assert.True(rating.Best <= rating.Score);
    }

    [Fact]
    public void The_seed_of_a_day_is_stable_and_differs_by_day_game_and_attempt()
    {
        Assert.Equal(DailyCalendar.Seed(Jan3, 'W'), DailyCalendar.Seed(new DateOnly(2027, 1, 3), 'W'));
        // Each later seed differs from the first in one input only: the day, the game or the
        // attempt. A collision therefore points to an input that does not reach the seed.
        var seeds = new[]
        {
            DailyCalendar.Seed(Jan3, 'W'), DailyCalendar.Seed(Jan3.AddDays(1), 'W'), DailyCalendar.Seed(Jan3, 'C'), DailyCalendar.Seed(Jan3, 'W', 1),
        };
        Assert.Equal(seeds.Length, seeds.Distinct().Count());
        Assert.Equal("Daily · 3 January", DailyCalendar.Title(Jan3));
    }
}
