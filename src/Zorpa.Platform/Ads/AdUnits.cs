namespace Zorpa.Platform.Ads;

/// <summary>The ad service's public test units, one per kind, always served.</summary>
public static class AdUnits
{
    /// <summary>How every test unit begins.</summary>
    public const string TestPrefix = "test-";

    /// <summary>The test unit of <paramref name="format"/>.</summary>
    public static string Test(AdFormat format) => TestPrefix + format.ToString().ToLowerInvariant();
}
