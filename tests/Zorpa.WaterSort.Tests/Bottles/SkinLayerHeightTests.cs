namespace Zorpa.WaterSort.Tests;

/// <summary>Layers are one unit tall in every skin; no skin's shape may cut a layer shorter than the straight tube shows it.</summary>
public class SkinLayerHeightTests
{
    public static TheoryData<int> Skins()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < SkinCatalog.BottlesMask.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_layer_band_shows_its_full_height_down_the_middle_of_the_glass(int skin)
    {
        var mask = SkinCatalog.BottlesMask[skin].Rasterize();
        var x = (int)BottleGeometry.CentreX;
        // From the fill line of a full bottle down to the inside bottom: four layers of the same height in every skin.
        for (var y = (int)BottleGeometry.FillTopY + 1; y < (int)BottleGeometry.BottomY - 1; y++)
            Assert.True(mask.GetPixel(x, y).A > 0.5f, $"{SkinCatalog.BottleNames[skin]} hides the liquid at row {y}");
    }
}
