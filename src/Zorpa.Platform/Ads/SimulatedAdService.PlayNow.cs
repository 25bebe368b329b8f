using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

public sealed partial class SimulatedAdService
{
    /// <summary>The scene the player is sent to when the advertised game is still locked: the hub with its cards.</summary>
    public const int HubScene = 2;

    /// <summary>
    /// The call to action of the open full-screen ad, as its PLAY NOW button does: the ad closes and the
    /// advertised game opens at its first scene, unless that game is where the player is already. A game that
    /// is still locked sends the player to the hub, where its card tells how to unlock it. A rewarded video
    /// goes through only once its reward is earned, so the button cannot cost the player the reward.
    /// Returns false when nothing happened.
    /// </summary>
    public bool PlayNow()
    {
        var ad = FullScreen;
        var world = _world;
        if (ad == null || world == null) return false;
        if (ad.PaysReward && !CanClose) return false;
        FullScreen = null;
        ad.State = AdState.Closed;
        if (ad.PaysReward) _lastRewardedClosed = world.Time.RealTime;
        _events.Add(ad.RaiseClosed);
        Redraw();
        if (ad.Creative is { } creative) OpenGame(world, creative);
        return true;
    }

    /// <summary>True when PLAY NOW would act on the open ad now.</summary>
    public bool CanPlayNow => FullScreen is { } ad && (!ad.PaysReward || CanClose);

    private static void OpenGame(World world, HouseAd creative)
    {
        var here = world.Scenes.ActiveScene.BuildIndex;
        if (creative.Scenes.Contains(here)) return;
        var locked = creative.UnlockKey.Length > 0 && world.Prefs.GetInt(creative.UnlockKey, 0) < creative.UnlockAt;
        var target = locked ? HubScene : creative.EntryScene;
        if (target == here) return;
        if (world.Scenes.List.ByIndex(target) == null)
        {
            world.Log.Info($"House ad: {creative.Game} is not in this build; the ad just closes.");
            return;
        }
        world.Log.Info(locked ? $"House ad: {creative.Game} is still locked; opening the hub." : $"House ad: opening {creative.Game}.");
        // A game's music kept across loads belongs to that game; the hub drops it the same way.
        world.Destroy(world.FindWithTag("sound"));
        world.Scenes.LoadScene(target);
    }
}
