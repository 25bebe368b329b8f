/*
 * Generates the whole level book again and compares it with the shipped asset; a reported
 * difference becomes the failure message.
 */
namespace Zorpa.MatchBlocks.Tests;

public class ShippedRegenerationTests
{
    [Fact]
    public void Regenerating_from_the_master_seed_gives_the_shipped_level_book_byte_for_byte()
    {
        var asset = CandyLevelMaker.Asset(CandyLevelMaker.MakeAll());

        var difference = asset.DifferenceFrom(Path.Combine(AppContext.BaseDirectory, "assets"));
        Assert.True(difference == null, difference);
    }
}
