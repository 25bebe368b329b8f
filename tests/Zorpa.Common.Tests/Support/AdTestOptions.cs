using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Support;

/// <summary>Ad service options for tests of the ad mechanics, where the frequency cap would only get in the way.</summary>
internal static class AdTestOptions
{
    public static AdServiceOptions Uncapped(AdServiceOptions? options = null) =>
        (options ?? new AdServiceOptions()) with { FrequencyCap = AdFrequencyCap.None };
}
