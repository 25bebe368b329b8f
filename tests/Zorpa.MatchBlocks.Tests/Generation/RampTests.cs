/*
 * Checks how hard the shipped level book is and how its boards are dealt. The difficulty tests let
 * simulated players, a short-sighted one and a stronger bot, play the levels and compare win rates
 * and move counts with fixed bounds. The dealing test compares boards as strings of colours. The
 * book is read once from the assets beside the tests and shared by them.
 */
namespace Zorpa.MatchBlocks.Tests.Generation;

public sealed class RampTests
{
    private const int Deals = 40;

    private static readonly LevelBook Book =
        LevelBookReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", LevelBook.AssetPath));

    [Fact]
    public void A_short_sighted_player_wins_the_early_levels_most_of_the_time_and_the_ramp_falls_smoothly()
    {
        var rates = Book.Levels.Select(l => CandyLevelMaker.ShortSightedWinRate(l, Deals)).ToList();

        // Level numbers start at 1 and the list at 0, hence the shift by one.
        for (var no = 1; no <= 10; no++) Assert.True(rates[no - 1] >= 0.7, $"level {no}: {rates[no - 1]:P0}");
        var bands = rates.Chunk(10).Select(b => b.Average()).ToList();
        Assert.True(bands[0] >= 0.8, $"levels 1-10: {bands[0]:P0}");
        // A band of ten levels may be at most 0.08 easier or 0.15 harder than the one before:
        // after 0.80, anything from 0.65 to 0.88 passes.
        for (var i = 1; i < bands.Count; i++)
            Assert.True(bands[i] <= bands[i - 1] + 0.08 && bands[i] >= bands[i - 1] - 0.15,
                $"levels {i * 10 + 1}-{i * 10 + 10}: {bands[i]:P0} after {bands[i - 1]:P0}");
        Assert.InRange(bands[^1], 0.3, 0.65);
    }

    [Fact]
    public void The_first_level_takes_more_than_a_swap_or_two()
    {
        var level = Book.Levels[0];
        var used = Enumerable.Range(0, 20).Select(deal => BlockBot.PlayShortSighted(level, deal, null)).Where(r => r.Won).Select(r => r.MovesUsed).ToList();
        var bot = BlockBot.ProofSeeds(level).Select(seed => BlockBot.Play(level, seed).MovesUsed).ToList();
        var shown = $"short-sighted: {string.Join(",", used)}; bot: {string.Join(",", bot)}";
        // The first deal is the one every new player meets; lucky cascades may end a later deal sooner.
        Assert.True(BlockBot.PlayShortSighted(level, 0, null).MovesUsed >= 3 && bot[0] >= 2, shown);
        // The middle of the sorted winning move counts; with 20 wins it is the eleventh smallest.
        // Lost deals were filtered out above.
        Assert.True(used.Order().ElementAt(used.Count / 2) >= 5, shown);
    }

    [Fact]
    public void A_retry_deals_a_fresh_board_on_the_same_ice_and_the_same_try_deals_it_again()
    {
        foreach (var level in Book.Levels.Take(6))
        {
            var first = Picture(level.DealBoard(0));
            var second = Picture(level.DealBoard(1));

            // Deal 0 is the board that CreateBoard gives, and a higher number stands for a later
            // try.
            Assert.Equal(Picture(level.CreateBoard()), first);
            Assert.NotEqual(first, second);
            Assert.Equal(second, Picture(level.DealBoard(1)));
            Assert.NotEqual(second, Picture(level.DealBoard(2)));
            var dealt = level.DealBoard(1);
            Assert.False(dealt.HasReadyMatch());
            Assert.True(dealt.HasMove());
            Assert.Equal(level.CreateBoard().IceLeft, dealt.IceLeft);
        }
    }

    /// <summary>
    /// One character per cell for its colour; ice is not in it, which is why the test compares
    /// IceLeft separately.
    /// </summary>
    private static string Picture(Board board) =>
        string.Concat(Enumerable.Range(0, Board.Cells).Select(c => (char)('0' + board.ColourAt(c))));
}
