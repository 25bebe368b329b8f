/*
 * Runs the level validator over the shipped level files and over small sketched levels that read
 * correctly but cannot be played. Shipped levels must pass CheckPlayable; a sketched one must pass
 * Check and then fail CheckPlayable with the reason its row expects.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Levels;

public class PipeLevelProofTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Every_shipped_level_passes_the_proof(int section, int number)
    {
        var bytes = File.ReadAllBytes(PipeLevelNames.BuiltInPath(ShippedLevels.Assets, section, number));
        var check = PipeLevelValidator.CheckPlayable(bytes);
        Assert.True(check.IsValid, check.Reason);
    }

    /// <summary>
    /// A row holds a label for failure messages, the level text and a fragment the refusal reason
    /// must contain.
    /// </summary>
    public static TheoryData<string, string, string> Unplayable => new()
    {
        { "all blank", PipeLevelWriter.Write(new BoardSketch { Turn = 5 }.Level()), "won before the first turn" },
        { "no source", PipeLevelWriter.Write(new BoardSketch { Turn = 5 }.Pipe(5, 0, 3).Sprout(10, 0).Level()), "finds no way to win" },
        { "a huge move limit", PipeLevelWriter.Write(new BoardSketch { Turn = int.MaxValue }.Source(0, 3).Pipe(5, 1, 4).Sprout(10, 0).Level()), "above 999" },
        { "too few moves", PipeLevelWriter.Write(new BoardSketch { Turn = 1 }.Source(0, 3).Pipe(5, 1, 4).Sprout(10, 0).Level()), "more than its move limit of 1" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_well_formed_level_that_cannot_be_played_is_refused(string why, string text, string reason)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // Passing the plain check first proves that the refusal below comes from the playability
        // check and not from malformed text.
        Assert.True(PipeLevelValidator.Check(bytes).IsValid, why);
        var check = PipeLevelValidator.CheckPlayable(bytes);
        Assert.False(check.IsValid, why);
        Assert.Contains(reason, check.Reason, StringComparison.Ordinal);
    }
}
