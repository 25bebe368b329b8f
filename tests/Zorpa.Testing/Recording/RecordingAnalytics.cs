using Zorpa.Platform.Analytics;

namespace Zorpa.Testing;

/// <summary>Keeps the progression events a scene sends, in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(ProgressionStatus Status, string Text)> Events { get; } = [];

    public void Initialize()
    {
    }

    public void ProgressionEvent(ProgressionStatus status, string text) => Events.Add((status, text));

    public bool Sent(string text) => Events.Exists(e => e.Text == text);
}
