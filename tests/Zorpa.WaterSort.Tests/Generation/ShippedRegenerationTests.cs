/*
 * Generates the levels again and compares them with the asset in the test output folder; a null
 * difference means equal, and any other text becomes the failure message.
 */
namespace Zorpa.WaterSort.Tests;

public class ShippedRegenerationTests
{
    [Fact]
    public void Regenerating_from_the_seed_gives_the_shipped_asset_byte_for_byte()
    {
        var asset = LevelGenerator.Asset(LevelGenerator.Generate());

        Assert.Equal(LevelGenerator.AssetPath, asset.Path);
        var difference = asset.DifferenceFrom(Path.Combine(AppContext.BaseDirectory, "assets"));
        Assert.True(difference == null, difference);
    }
}
