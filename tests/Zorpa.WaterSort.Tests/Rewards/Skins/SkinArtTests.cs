using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class SkinArtTests
{
    [Fact]
    public void Sheets()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zorpa-rewards");
        Directory.CreateDirectory(dir);
        var previews = Enumerable.Range(0, SkinCatalog.Bottles.Count).Select(i => SkinPreview.Bottle(i, i % 8)).ToList();
        ContactSheet.Compose(previews, 210, 7, Color.FromHex("#30384A")).SavePng(Path.Combine(dir, "bottles.png"));
        ContactSheet.Compose(SkinCatalog.BottlesCap, 120, 8, Color.FromHex("#E8ECF4")).SavePng(Path.Combine(dir, "caps.png"));
        ContactSheet.Compose(SkinCatalog.WallPaperThumbs, 240, 8, Color.FromHex("#202020")).SavePng(Path.Combine(dir, "wallpapers.png"));
        ContactSheet.Compose(RankPortraits.All, 220, 9, Color.FromHex("#E8ECF4")).SavePng(Path.Combine(dir, "ranks.png"));
        ContactSheet.Compose([ChestArt.Closed, ChestArt.Open, .. MysteryArt.Covers, .. MysteryGifts.Pictures], 240, 7, Color.FromHex("#6A6F9A")).SavePng(Path.Combine(dir, "prizes.png"));
    }
}
