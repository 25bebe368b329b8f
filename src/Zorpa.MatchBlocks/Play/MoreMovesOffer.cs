using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Out of moves with the goal nearly met: "+5 moves" for a rewarded video (video 5), once per try at a level.
/// The moves come only after a video the offer asked for has paid; declining ends the level as lost.
/// </summary>
public sealed class MoreMovesOffer : Component, IRewardHandler
{
    /// <summary>Index of the rewarded video that pays the moves.</summary>
    public const int RewardIndex = 5;

    /// <summary>Moves the video gives.</summary>
    public const int ExtraMoves = 5;

    public LevelScreen? Screen;
    public GameObject? Panel;
    public RewardedVideoOffer? VideoOffer;
    public Text? Message;

    /// <summary>True once this try was given its extra moves.</summary>
    public bool Used { get; private set; }

    /// <summary>True while a video asked for by the offer has not paid yet.</summary>
    public bool VideoPending { get; private set; }

    public bool IsOpen => Panel is { ActiveSelf: true };

    /// <summary>Whether the offer is due now: the try ran out of moves, nearly there, and has not had it yet.</summary>
    public bool IsDue(LevelRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return !Used && !run.Unlimited && !run.GoalMet && run.MovesLeft <= 0 && run.NearlyMet;
    }

    public void Open()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        if (Message != null) Message.Value = "";
    }

    /// <summary>Asks for the video; the moves come when it pays.</summary>
    public void WatchVideo()
    {
        if (AdsManager.Instance is not { } ads || ads.Rewarded is not { IsReady: true })
        {
            if (Message != null) Message.Value = "No video is ready yet. Try again in a moment.";
            AdsManager.Instance?.ShowRewarded();
            return;
        }
        VideoPending = true;
        VideoOffer?.ShowRewardedVideo();
    }

    /// <summary>No video: the level ends as lost.</summary>
    public void Decline()
    {
        Panel?.SetActive(false);
        VideoPending = false;
        Screen?.DeclineMoreMoves();
    }

    /// <inheritdoc />
    public void GrantReward(RewardedVideoOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.Index != RewardIndex) return;
        if (!VideoPending || Used || Screen?.Run is not { } run)
        {
            Log.Info("Match blocks: a moves video paid without a pending request; nothing granted.");
            return;
        }
        VideoPending = false;
        Used = true;
        run.AddMoves(ExtraMoves);
        Panel?.SetActive(false);
        World.Audio.PlayOneShot("unlock", 0.8f);
        Screen.MovesGiven();
    }

    protected override void OnEnable() => RewardHandlers.Add(this);

    protected override void OnDisable() => RewardHandlers.Remove(this);
}
