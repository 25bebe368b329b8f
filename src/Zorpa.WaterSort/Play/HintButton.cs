using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The hint button of the play scene: a hint costs <see cref="Price"/> coins, or a rewarded video when the
/// player has fewer. Its badge shows which: the price with a coin, or the video mark.
/// </summary>
public sealed class HintButton : Component, IRewardHandler
{
    /// <summary>The reward index of the hint's video offer.</summary>
    public const int RewardIndex = 5;

    /// <summary>Coins a hint costs.</summary>
    public const int Price = 30;

    public Button? Button;

    /// <summary>The video offer that pays a hint when the coins do not reach.</summary>
    public RewardedVideoOffer? Offer;

    /// <summary>The badge's coin price, shown while the coins reach.</summary>
    public GameObject? PriceBadge;

    /// <summary>The badge's video mark, shown while they do not.</summary>
    public GameObject? VideoBadge;

    private int _shownAffordable = -1;

    /// <summary>True when the player's coins pay for a hint.</summary>
    public bool Affordable => Prefs.GetInt(SharedKeys.TotalCoins, 0) >= Price;

    /// <summary>What a press does: pay and ask the level manager for the hint, or say no with a buzz when none can be given now.</summary>
    public void OnPress()
    {
        var manager = LevelManager.Instance;
        if (manager is not { CanHint: true })
        {
            SoundManager.instance?.WrongMatchSound();
            Button?.Transform.PunchScale(new System.Numerics.Vector3(0.12f), 0.25f);
            return;
        }
        if (Affordable)
        {
            Prefs.SetInt(SharedKeys.TotalCoins, Prefs.GetInt(SharedKeys.TotalCoins, 0) - Price);
            manager.RequestHint();
            // The price commits with the hint it bought, now, not at the end of the frame.
            Prefs.Save();
            Log.Debug($"Hint bought for {Price} coins");
            return;
        }
        if (AdsManager.Instance == null || Offer == null)
        {
            SoundManager.instance?.WrongMatchSound();
            Log.Debug("No coins for a hint and no video to watch");
            return;
        }
        manager.RewardedADS(Offer);
    }

    /// <inheritdoc />
    public void GrantReward(RewardedVideoOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.Index != RewardIndex) return;
        if (LevelManager.Instance?.RequestHint() != true) Log.Warning("The hint video ended when no hint could be given");
    }

    protected override void OnEnable() => RewardHandlers.Add(this);

    protected override void OnDisable() => RewardHandlers.Remove(this);

    protected override void Update()
    {
        var affordable = Affordable ? 1 : 0;
        if (affordable == _shownAffordable) return;
        _shownAffordable = affordable;
        PriceBadge?.SetActive(affordable == 1);
        VideoBadge?.SetActive(affordable == 0);
    }
}
