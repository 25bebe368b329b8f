using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The video-for-hints button: it asks the ad manager for a rewarded video when one is ready (its own reward
/// index, paid by <see cref="HintVideoRewards"/>), and otherwise says the ad is not available yet.
/// </summary>
public sealed class RewardedVideoButton : Component
{
    /// <summary>The reward index of the puzzle's hint video.</summary>
    public const int RewardIndex = 70;

    /// <summary>Hints a watched video pays.</summary>
    public const int DefaultAmount = 2;

    public const string NotAvailable = "Ad is not available now, please wait..";

    public int rewardedVideoAmount = DefaultAmount;
    public RewardedVideoOffer? offer;

    public static RewardedVideoButton Build(RectTransform rect, string caption)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var button = Kit.Silent.Button(rect, caption, HexPalette.Blue, 46, null);
        var icon = Kit.Pinned(rect.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(70), new Vector2(40, 5));
        Kit.Image(icon, Kit.Icon(IconKind.Play), Color.White);
        var video = rect.GameObject.AddComponent<RewardedVideoButton>();
        video.offer = rect.GameObject.AddComponent<RewardedVideoOffer>();
        video.offer.Index = RewardIndex;
        button.OnClick += video.OnClick;
        return video;
    }

    public void OnClick()
    {
        Sound.PlayButton(World, SoundButton.Default);
        if (offer != null && AdsManager.Instance?.Rewarded is { IsReady: true })
        {
            offer.ShowRewardedVideo();
            return;
        }
        GameMaster.instance?.Toast?.ShowMessage(NotAvailable, 1.5f);
    }

    /// <summary>Pays a watched video: hints and a thank-you line.</summary>
    public static void OnUserEarnedReward(World world, int amount)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameState.hint.ChangeValue(amount);
        CSecureSettings.Save();
        GameMaster.instance?.Toast?.ShowMessage("You've received " + amount + (amount == 1 ? " hint" : " hints"), 3f);
    }
}
