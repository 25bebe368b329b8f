/*
 * Builds the levels and solutions anew with PipeForge and lists every difference from the shipped
 * assets in one failure; the solutions file comes last, after 120 others.
 */
namespace Zorpa.PipeFlow.Tests;

public class ShippedRegenerationTests
{
    [Fact]
    public void Regenerating_every_level_from_its_seed_gives_the_shipped_level_files_and_solutions_byte_for_byte()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        var files = PipeForge.Assets(PipeForge.All());

        Assert.Equal(121, files.Count);
        Assert.Equal(PipeForge.SolutionsPath, files[^1].Path);
        var found = files.Select(f => f.DifferenceFrom(assets)).OfType<string>().ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
