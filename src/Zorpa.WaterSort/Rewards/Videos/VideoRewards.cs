using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Pays the rewarded videos of the collection by the offer's index: 0 spin-wheel points, 1 the multiplier
/// and the first reward panel, 2 an extra bottle, 3 the multiplier and the second reward panel, 4 a life in
/// the match-blocks shop. One lives for the whole run, registered while it is enabled.
/// </summary>
public sealed class VideoRewards : Component, IRewardHandler
{
    /// <summary>Spin-wheel points paid by reward 0.</summary>
    public const int WheelPoints = 1000;

    /// <summary>The run's reward payer, created and kept across scene loads when there is none.</summary>
    public static VideoRewards Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.FindObjectOfType<VideoRewards>(includeInactive: true) is { } existing) return existing;
        var go = world.CreateObject("VideoRewards");
        world.DontDestroyOnLoad(go);
        return go.AddComponent<VideoRewards>();
    }

    /// <inheritdoc />
    public void GrantReward(RewardedVideoOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        switch (offer.Index)
        {
            case 0:
                Balance.Add(Prefs, SharedKeys.LevelPoints, WheelPoints);
                break;
            case 1:
                Log.Debug("Reward given");
                World.FindObjectOfType<IRewardMultiplier>()?.PlayStopFunction();
                World.FindObjectOfType<IRewardedBoard>()?.rewardedfun();
                break;
            case 2:
                Log.Debug("Reward given 2");
                World.FindObjectOfType<IRewardedBoard>()?.AddEmptyBottle();
                break;
            case 3:
                World.FindObjectOfType<IRewardMultiplier>()?.PlayStopFunction();
                World.FindObjectOfType<IRewardedBoard>()?.rewardedfun1();
                break;
            case 4:
                var shop = offer.GetComponent<LifeShopLink>()?.Shop ?? World.FindObjectOfType<ILifeShop>();
                shop?.RewardEarned();
                break;
        }
    }

    protected override void OnEnable() => RewardHandlers.Add(this);

    protected override void OnDisable() => RewardHandlers.Remove(this);
}
