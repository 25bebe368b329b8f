namespace Zorpa.Platform.Ads;

/// <summary>How the simulated ad service behaves: latency, fill rate, countdowns.</summary>
public sealed record AdServiceOptions
{
    /// <summary>Real seconds between a load request and its answer.</summary>
    public float LoadLatency { get; init; } = 1.5f;

    /// <summary>Share of load requests that are served an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seed of the fill decisions, so a run can be replayed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Real seconds before an interstitial's close button works.</summary>
    public float InterstitialCloseDelay { get; init; } = 3f;

    /// <summary>Real seconds a rewarded video plays before it pays and can be closed.</summary>
    public float RewardedLength { get; init; } = 5f;

    /// <summary>Real seconds before an app-open ad's close button works.</summary>
    public float AppOpenCloseDelay { get; init; } = 2f;

    /// <summary>What a rewarded video says it pays.</summary>
    public AdReward Reward { get; init; } = new(1, "Reward");

    /// <summary>
    /// How often interstitials fill. Left unset, the service reads it from the world's settings asset when it
    /// starts (<see cref="AdFrequencyCap.Load"/>); <see cref="AdFrequencyCap.None"/> turns it off.
    /// </summary>
    public AdFrequencyCap? FrequencyCap { get; init; }

    /// <summary>Ad units that are never served, as a network without fill for them would answer; for trying fall-backs.</summary>
    public IReadOnlyCollection<string> UnfilledUnits { get; init; } = [];

    /// <summary>The identifier of the device the service runs on, as a request configuration names test devices.</summary>
    public string DeviceId { get; init; } = "zorpa-desktop";

    /// <summary>True when the device counts as an emulator, so <see cref="AdRequestConfiguration.EmulatorMarker"/> names it.</summary>
    public bool IsEmulator { get; init; }

    /// <summary>Real seconds between the start request and the start being reported done.</summary>
    public float StartLatency { get; init; } = 0.2f;
}
