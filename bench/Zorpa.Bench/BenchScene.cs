using Zorpa.Engine;

namespace Zorpa.Bench;

/// <summary>
/// One scene to measure: a name for the table, a setup that starts it on a fresh headless host (and may
/// set the store or step into the state worth measuring first), and the targets it should meet.
/// </summary>
public sealed record BenchScene(string Name, Action<HeadlessHost> Setup, double MedianTargetMs = 0.1, double BytesPerFrameTarget = 0)
{
    /// <summary>The scene list the host is built with; the collection's own by default.</summary>
    public Func<SceneList> Scenes { get; init; } = Hub.GameScenes.Create;
}
