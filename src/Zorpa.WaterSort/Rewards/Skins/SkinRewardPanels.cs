using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the reward screens of the bottle and wallpaper tracks. Each holds one picture per skin and shows the
/// selected one through <see cref="TubeChange"/> or <see cref="wallaperChange"/>, so whatever skin was just given is
/// what the screen shows when it opens.
/// </summary>
public static class SkinRewardPanels
{
    /// <summary>The bottle screen, hidden; showing it presents the selected bottle with the selected cap style 0.</summary>
    public static TubeChange Bottle(Transform parent)
    {
        var (root, stage) = Frame(parent, "TubePannel", "NEW BOTTLE!", Color.FromHex("#7FD1FF"));
        var change = root.AddComponent<TubeChange>();
        for (var i = 0; i < SkinCatalog.Bottles.Count; i++)
        {
            var item = RewardUi.Centred(stage, "Bottle " + i, new Vector2(600, 900)).GameObject;
            RewardUi.Picture(item.Transform, "Picture", SkinPreview.Bottle(i, 0), new Vector2(240, 742), new Vector2(0, 60));
            RewardUi.Caption(item.Transform, "Name", SkinCatalog.BottleNames[i] + " Bottle", new Vector2(800, 90), new Vector2(0, -380), 64, Color.White);
            item.SetActive(false);
            change.img.Add(item);
        }
        root.SetActive(false);
        return change;
    }

    /// <summary>The wallpaper screen, hidden; showing it presents the selected wallpaper in a frame.</summary>
    public static wallaperChange Wallpaper(Transform parent)
    {
        var (root, stage) = Frame(parent, "WallaperPannel", "NEW WALLPAPER!", Color.FromHex("#C9A7FF"));
        var change = root.AddComponent<wallaperChange>();
        for (var i = 0; i < SkinCatalog.WallPapers.Count; i++)
        {
            var item = RewardUi.Centred(stage, "Wallpaper " + i, new Vector2(600, 900)).GameObject;
            RewardUi.Image(RewardUi.Centred(item.Transform, "Frame", new Vector2(440, 770), new Vector2(0, 60)), RewardArt.Card, Color.White);
            RewardUi.Picture(item.Transform, "Picture", SkinCatalog.WallPapers[i], new Vector2(404, 720), new Vector2(0, 60));
            RewardUi.Caption(item.Transform, "Name", SkinCatalog.WallpaperNames[i], new Vector2(800, 90), new Vector2(0, -380), 64, Color.White);
            item.SetActive(false);
            change.img.Add(item);
        }
        root.SetActive(false);
        return change;
    }

    private static (GameObject Root, Transform Stage) Frame(Transform parent, string name, string title, Color glow)
    {
        var root = RewardUi.Stretched(parent, name);
        RewardUi.Veil(root.Transform, 0.9f);
        var rays = RewardUi.Picture(root.Transform, "Rays", RewardArt.Rays, new Vector2(1100), new Vector2(0, 120), glow.WithAlpha(0.8f));
        rays.GameObject.AddComponent<Spinner>().DegreesPerSecond = 20;
        RewardUi.Caption(root.Transform, "Title", title, new Vector2(1000, 150), new Vector2(0, 720), 104, RewardUi.Gold);
        var stage = RewardUi.Centred(root.Transform, "Stage", new Vector2(600, 900), new Vector2(0, 80));
        var pulse = stage.GameObject.AddComponent<PulseScale>();
        pulse.Amount = 0.03f;
        pulse.Rate = RewardUi.PrizePulseRate;
        var sparkles = RewardUi.Centred(root.Transform, "Sparkles", new Vector2(10), new Vector2(0, 160)).GameObject.AddComponent<CoinBurst>();
        sparkles.Pieces = [RewardArt.Sparkle, RewardArt.Star];
        sparkles.Colors = [Color.White, RewardUi.Gold];
        sparkles.Sound = null;
        sparkles.Distance = 560;
        var button = RewardUi.Button(root.Transform, "OkButton", "AWESOME!", new Vector2(560, 160), new Vector2(0, -640), RewardUi.Green, 68);
        var go = root.GameObject;
        button.OnClick += () =>
        {
            RewardSounds.Play(go.World, "click");
            go.SetActive(false);
        };
        return (go, stage.Transform);
    }
}
