/*
 * Builds the chest's whole object tree in code and hands its parts to a ChestUnlock component on
 * the root, which does the work from then on. Each time the root is activated,
 * ChestUnlock.OnEnable draws and pays the amounts, writes them into the two texts and starts the
 * opening sequence, so a caller should activate the root only to grant a chest. The references set
 * near the end are what that sequence animates.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Builds the treasure chest screen: a chest on turning rays, the amounts it paid and a collect button.</summary>
public static class ChestScreenBuilder
{
    /// <summary>Builds the screen under <paramref name="parent"/>, hidden; showing it pays.</summary>
    public static ChestUnlock Build(Transform parent)
    {
        var root = RewardUi.Stretched(parent, "ChestPannel");
        RewardUi.Veil(root.Transform, 0.88f);
        var rays = RewardUi.Picture(root.Transform, "Rays", RewardArt.Rays, new Vector2(1000), new Vector2(0, 230), RewardUi.Gold.WithAlpha(0.85f));
        rays.GameObject.AddComponent<Spinner>().DegreesPerSecond = 24;
        RewardUi.Caption(root.Transform, "Title", "TREASURE CHEST!", new Vector2(1000, 150), new Vector2(0, 700), 104, RewardUi.Gold);
        var chest = RewardUi.Picture(root.Transform, "Chest", ChestArt.Closed, new Vector2(620, 580), new Vector2(0, 220));
        var burst = RewardUi.Centred(root.Transform, "Burst", new Vector2(10), new Vector2(0, 260)).GameObject.AddComponent<CoinBurst>();
        burst.Pieces = [RewardArt.Coin, RewardArt.Coin, RewardArt.Gem, RewardArt.Sparkle];
        burst.Colors = [Color.White, Color.White, Color.White, RewardUi.Gold];
        burst.Count = 22;
        // Stays inactive until the chest opens: ChestUnlock.Open activates it the first time, and
        // calls Burst() instead when it finds it already active.
        burst.GameObject.SetActive(false);

        var rowHolder = RewardUi.Centred(root.Transform, "RewardRow", new Vector2(780, 220), new Vector2(0, -270));
        var row = RewardUi.Card(rowHolder.Transform, "Amounts", new Vector2(780, 220), Vector2.Zero, Color.FromHex("#FFF8E6"));
        RewardUi.Picture(row.Transform, "CoinIcon", RewardArt.Coin, new Vector2(130), new Vector2(-250, 0));
        var coins = RewardUi.Caption(row.Transform, "CoinsTxt", "+0", new Vector2(240, 120), new Vector2(-70, 0), 92, RewardUi.Gold);
        RewardUi.Picture(row.Transform, "GemIcon", RewardArt.Gem, new Vector2(120), new Vector2(130, 0));
        var gems = RewardUi.Caption(row.Transform, "GemsTxt", "+0", new Vector2(180, 120), new Vector2(280, 0), 92, Color.FromHex("#8FE3FF"));

        var chestUnlock = root.GameObject.AddComponent<ChestUnlock>();
        chestUnlock.ChestImage = chest;
        chestUnlock.CoinsTxt = coins;
        chestUnlock.GemsTxt = gems;
        // The holder is passed, not the card, so hiding it before the chest opens hides the card,
        // icons and texts together.
        chestUnlock.RewardRow = rowHolder.GameObject;
        chestUnlock.Burst = burst;
        var collect = RewardUi.Button(root.Transform, "CollectButton", "COLLECT", new Vector2(560, 160), new Vector2(0, -610), RewardUi.Green, 72);
        // Close only plays a click and hides the root; the amounts were already added when the
        // screen was shown, so collecting pays nothing more.
        collect.OnClick += chestUnlock.Close;
        collect.GameObject.AddComponent<PulseScale>().Rate = RewardUi.PrizePulseRate;
        root.GameObject.SetActive(false);
        return chestUnlock;
    }
}
