/*
 * Checks the level files that ship with the game and the code that loads and proves them. The
 * first two tests read the real assets, one proving every level and one sampling a few to check
 * how difficulty grows. The others feed small hand-written levels to the parser, the prover and
 * the file reader to see that bad data is refused with a reason.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class ShippedLevelsTests
{
    /// <summary>
    /// Reads from the assets folder beside the test binaries, so the level files must be copied to
    /// the build output.
    /// </summary>
    private static readonly Assets Shipped = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Fact]
    public void Every_shipped_level_is_proven_by_the_exact_cover_search()
    {
        var report = ShippedLevelProof.ProveAll(Shipped);

        Assert.Empty(report.Failures);
        // The counts guard against levels that are missing altogether, which would leave the
        // failure list empty: four worlds of 60 make 240 proven levels.
        Assert.Equal(4, report.Worlds.Count);
        Assert.All(report.Worlds, w => Assert.Equal(60, w.Proven));
    }

    [Fact]
    public void The_worlds_ramp_up_in_size_and_bring_stones_then_decoys()
    {
        var first = LevelFiles.Load(Shipped, 1, 1, out _)!;
        var beginnerLast = LevelFiles.Load(Shipped, 1, 60, out _)!;
        var expertLast = LevelFiles.Load(Shipped, 4, 60, out _)!;

        Assert.InRange(first.Slots.Count, 10, 20);
        Assert.InRange(first.Pieces.Count, 3, 5);
        Assert.True(beginnerLast.Slots.Count > first.Slots.Count);
        // Stones are absent halfway through world 1 and present halfway through world 2. Decoys
        // are still absent at the end of world 2 and present halfway through world 3.
        Assert.Empty(LevelFiles.Load(Shipped, 1, 30, out _)!.Stones);
        Assert.NotEmpty(LevelFiles.Load(Shipped, 2, 30, out _)!.Stones);
        Assert.DoesNotContain(LevelFiles.Load(Shipped, 2, 60, out _)!.Pieces, p => p.IsExtra);
        Assert.Contains(LevelFiles.Load(Shipped, 3, 30, out _)!.Pieces, p => p.IsExtra);
        Assert.InRange(expertLast.Slots.Count, 40, 55);
        Assert.InRange(expertLast.RealPieces.Count(), 9, 12);
    }

    [Fact]
    public void A_decoy_that_fits_a_tiling_and_a_piece_off_the_board_are_refused()
    {
        // Two slots side by side: the real piece covers both; a one-cell decoy plus the other real cell would too.
        var level = LevelParser.Parse(new GameLevel { positions = "0,0|0,1", pieces = "0,0-0,1-0,0|0,0-2,0-r|0,3-4,0" }, out _)!;

        var proof = LevelProof.Prove(level);

        // Both problems come from a single Prove call, so the prover must go on after the first
        // one it finds.
        Assert.Contains("a decoy belongs to a tiling", proof.Problems);
        Assert.Contains(proof.Problems, p => p.Contains("off the slots", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the third case 0,0 is a valid cell and x is not; one bad entry is enough to refuse the
    /// whole file.
    /// </summary>
    [Theory]
    [InlineData("{}", "needs the text fields")]
    [InlineData("not json", "")]
    [InlineData("{\"positions\":\"0,0|x\",\"pieces\":\"\"}", "is not a cell")]
    [InlineData("{\"positions\":\"\",\"pieces\":\"\"}", "no slots")]
    public void A_bad_level_file_is_refused_with_a_reason(string text, string reason)
    {
        Assert.Null(LevelFiles.Read(text, out var problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }
}
