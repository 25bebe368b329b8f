using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The life shop: a video for one life (rewarded video 4) or a full refill for coins from the shared wallet.
/// A video pays only after the shop asked for one, and only once, however many reward handlers pass the
/// payment on (the collection's handler and this shop's own both do).
/// </summary>
public sealed class LifeShop : Component, ILifeShop, IRewardHandler
{
    /// <summary>Index of the rewarded video that pays a life.</summary>
    public const int RewardIndex = 4;

    /// <summary>Coins a full refill costs.</summary>
    public const int RefillCost = 300;

    /// <summary>The panel shown while the shop is open.</summary>
    public GameObject? Panel;

    /// <summary>The offer on the video button.</summary>
    public RewardedVideoOffer? VideoOffer;

    public Text? LivesText;
    public Text? TimerText;
    public Text? CoinsText;
    public Text? Message;
    public Image[] Hearts = [];

    /// <summary>Told whenever lives change, so the screen behind can update.</summary>
    public event Action? Changed;

    private float _tick;

    /// <summary>True while a video asked for by this shop has not paid yet.</summary>
    public bool VideoPending { get; private set; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    public void Open()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        Say("");
        Refresh();
        Panel.Transform.LocalScale = new System.Numerics.Vector3(0.85f);
        Panel.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void Close() => Panel?.SetActive(false);

    /// <summary>Asks for the life video; the life comes when the video pays.</summary>
    public void WatchVideo()
    {
        if (LifeBank.Of(World).Full)
        {
            Say("Your lives are full.");
            return;
        }
        if (AdsManager.Instance is not { } ads || ads.Rewarded is not { IsReady: true })
        {
            Say("No video is ready yet. Try again in a moment.");
            // Asking anyway makes the slot load one.
            AdsManager.Instance?.ShowRewarded();
            return;
        }
        VideoPending = true;
        VideoOffer?.ShowRewardedVideo();
    }

    /// <inheritdoc />
    public void RewardEarned()
    {
        if (!VideoPending)
        {
            Log.Info("Life shop: a video paid without a pending request; nothing granted.");
            return;
        }
        VideoPending = false;
        var granted = LifeBank.Of(World).AddOne();
        Prefs.Save();
        Say(granted ? "+1 life!" : "Your lives are full.");
        if (granted) World.Audio.PlayOneShot("unlock", 0.8f);
        Refresh();
        Changed?.Invoke();
    }

    /// <inheritdoc />
    public void GrantReward(RewardedVideoOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.Index == RewardIndex) RewardEarned();
    }

    /// <summary>Fills every life for <see cref="RefillCost"/> coins, if the wallet holds them.</summary>
    public void BuyRefill()
    {
        var bank = LifeBank.Of(World);
        if (bank.Full)
        {
            Say("Your lives are full.");
            return;
        }
        var coins = Prefs.GetInt(SharedKeys.TotalCoins, 0);
        if (coins < RefillCost)
        {
            Say("Not enough coins.");
            World.Audio.PlayOneShot("wrong", 0.6f);
            return;
        }
        Prefs.SetInt(SharedKeys.TotalCoins, coins - RefillCost);
        bank.Refill();
        Prefs.Save();
        World.Audio.PlayOneShot("coin", 0.8f);
        Say("Lives refilled!");
        Refresh();
        Changed?.Invoke();
    }

    protected override void OnEnable() => RewardHandlers.Add(this);

    protected override void OnDisable() => RewardHandlers.Remove(this);

    protected override void Update()
    {
        _tick -= Time.UnscaledDeltaTime;
        if (_tick > 0 || !IsOpen) return;
        _tick = 0.25f;
        Refresh();
    }

    private void Refresh()
    {
        var bank = LifeBank.Of(World);
        var lives = bank.Lives;
        if (LivesText != null) LivesText.Value = lives + " / " + LifeBank.MaxLives;
        if (TimerText != null) TimerText.Value = bank.Full ? "Lives are full" : "Next life in " + bank.NextLifeText();
        if (CoinsText != null) CoinsText.Value = Prefs.GetInt(SharedKeys.TotalCoins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < Hearts.Length; i++) Hearts[i].Color = i < lives ? CandyPalette.Heart : CandyPalette.StarOff;
    }

    private void Say(string text)
    {
        if (Message != null) Message.Value = text;
    }
}
