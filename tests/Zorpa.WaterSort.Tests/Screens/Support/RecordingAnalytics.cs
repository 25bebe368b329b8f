/*
 * Keeps progression events in memory, in the order they are raised, for a test to read back.
 */
using Zorpa.Platform.Analytics;

namespace Zorpa.WaterSort.Tests.Screens.Support;

internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(ProgressionStatus Status, string Text)> Events { get; } = [];

    public void Initialize()
    {
    }

    public void ProgressionEvent(ProgressionStatus status, string text) => Events.Add((status, text));
}
