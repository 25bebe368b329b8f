namespace Zorpa.Common.Ads;

/// <summary>The reward handlers of the current world, called in the order they were added; emptied at every world start.</summary>
public static class RewardHandlers
{
    private static readonly List<IRewardHandler> Handlers = [];

    static RewardHandlers() => GameStatics.Register(Handlers.Clear);

    /// <summary>The handlers registered so far.</summary>
    public static IReadOnlyList<IRewardHandler> All => Handlers;

    /// <summary>Adds a handler; adding one twice keeps one.</summary>
    public static void Add(IRewardHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Handlers.Contains(handler)) Handlers.Add(handler);
    }

    /// <summary>Removes a handler, as its owner goes away.</summary>
    public static void Remove(IRewardHandler handler) => Handlers.Remove(handler);

    /// <summary>Hands the offer to every handler; returns how many there were.</summary>
    public static int Grant(RewardedVideoOffer offer)
    {
        var handlers = Handlers.ToArray();
        foreach (var handler in handlers) handler.GrantReward(offer);
        return handlers.Length;
    }
}
