using System.Collections;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The treasure chest screen. Every time it is enabled it pays: 100 to 249 coins (uniform) and 0 or 1 gem (even
/// odds), added to "TotalCoins" and "TotalGems" and shown in its texts; then the chest shakes, opens and throws coins.
/// </summary>
public sealed class ChestUnlock : Component
{
    /// <summary>Show the coins and gems the last showing paid.</summary>
    public Text? CoinsTxt, GemsTxt;

    /// <summary>The chest picture, shut until it opens.</summary>
    public Image? ChestImage;

    /// <summary>The row showing the amounts, popped in when the chest opens.</summary>
    public GameObject? RewardRow;

    /// <summary>Thrown when the chest opens.</summary>
    public CoinBurst? Burst;

    /// <summary>The draws come from here; tests seed it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>What the last showing paid.</summary>
    public int LastCoins { get; private set; }

    /// <summary>The gems the last showing paid.</summary>
    public int LastGems { get; private set; }

    protected override void OnEnable()
    {
        LastCoins = Random.Next(100, 250);
        if (CoinsTxt != null) CoinsTxt.Value = "+" + LastCoins;
        Wallet.Add(Prefs, RewardKeys.TotalCoins, LastCoins);
        LastGems = Random.Next(0, 2);
        if (GemsTxt != null) GemsTxt.Value = "+" + LastGems;
        Wallet.Add(Prefs, RewardKeys.TotalGems, LastGems);
        // Shown amounts are stored amounts: both commit now, together.
        Prefs.Save();
        StartCoroutine(Open());
    }

    /// <summary>Closes the chest screen (its collect button).</summary>
    public void Close()
    {
        RewardSounds.Play(World, "click");
        GameObject.SetActive(false);
    }

    private IEnumerator Open()
    {
        RewardRow?.SetActive(false);
        if (ChestImage != null)
        {
            ChestImage.Sprite = ChestArt.Closed;
            RewardMotion.PopIn(ChestImage.GameObject, 0.4f);
        }
        yield return new WaitForSeconds(0.45f);
        if (ChestImage != null) RewardMotion.Wiggle(ChestImage.GameObject, 7, 0.4f, 4);
        yield return new WaitForSeconds(0.45f);
        if (ChestImage != null)
        {
            ChestImage.Sprite = ChestArt.Open;
            RewardMotion.Bump(ChestImage.GameObject, 0.2f);
        }
        RewardSounds.Play(World, "unlock");
        if (Burst != null)
        {
            if (Burst.GameObject.ActiveSelf) Burst.Burst();
            else Burst.GameObject.SetActive(true);
        }
        if (RewardRow != null) RewardMotion.Show(RewardRow);
    }
}
