namespace Zorpa.Platform.Ads;

/// <summary>
/// What the ad service applies to every request: the devices that are served test ads. A device is named by its
/// identifier, or by <see cref="EmulatorMarker"/> for any emulator.
/// </summary>
public sealed record AdRequestConfiguration
{
    /// <summary>The name that stands for every emulator in <see cref="TestDeviceIds"/>.</summary>
    public const string EmulatorMarker = "EMULATOR";

    /// <summary>Devices served test ads only.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
