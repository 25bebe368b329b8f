/*
 * Generates each difficulty again from the fixed seed and compares it with the asset files beside
 * the test binaries.
 */
namespace Zorpa.ConnectDots.Tests;

public class ShippedRegenerationTests
{
    [Fact]
    public void Regenerating_every_difficulty_from_the_seed_gives_the_shipped_files_byte_for_byte()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var differences = new string?[DotsPlan.Difficulties];

        // Each run writes only its own slot, so no lock is needed; null there means no difference.
        Parallel.For(0, DotsPlan.Difficulties, d =>
            differences[d] = DotsGenerator.Asset(d, DotsGenerator.Difficulty(d, DotsGenerator.Seed).Select(l => l.Level)).DifferenceFrom(assets));

        var found = differences.OfType<string>().ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
