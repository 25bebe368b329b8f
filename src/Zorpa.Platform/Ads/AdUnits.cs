namespace Zorpa.Platform.Ads;

/// <summary>The ad service's public test units, one per kind, always served.</summary>
public static class AdUnits
{
    /// <summary>The test unit of <paramref name="format"/>.</summary>
    public static string Test(AdFormat format) => "test-" + format.ToString().ToLowerInvariant();
}
