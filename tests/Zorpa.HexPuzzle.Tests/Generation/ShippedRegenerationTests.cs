/*
 * Generates the levels of all world plans again from their shipped seeds and compares each with
 * its file in the assets folder beside the test binaries.
 */
namespace Zorpa.HexPuzzle.Tests;

public class ShippedRegenerationTests
{
    [Fact]
    public void Regenerating_every_level_of_every_world_from_the_seed_gives_the_shipped_files_byte_for_byte()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var levels = HexWorldPlan.All.SelectMany(plan => Enumerable.Range(1, Const.MAX_LEVEL).Select(level => (plan, level))).ToList();
        var differences = new string?[levels.Count];

        // Each pass writes only its own array slot, so no lock is needed and failures are listed
        // in level order; null means no difference.
        Parallel.For(0, levels.Count, i =>
        {
            var (plan, level) = levels[i];
            var (made, _) = HexLevelGenerator.Generate(plan, level, HexLevelGenerator.ShippedSeed(plan.World, level));
            differences[i] = HexLevelGenerator.Asset(plan.World, level, made).DifferenceFrom(assets);
        });

        // Guards against passing on a shortened level list.
        Assert.Equal(240, levels.Count);
        var found = differences.OfType<string>().ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
