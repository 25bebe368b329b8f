namespace Zorpa.Desktop;

/// <summary>What one turn of the frame loop did, as the run modes see it afterwards.</summary>
/// <param name="Presented">The frame was drawn and shown.</param>
/// <param name="Captured">Null when no screenshot was asked for, else whether it was written.</param>
/// <param name="CapturePath">The screenshot's file when one was asked for.</param>
/// <param name="SettledScene">The name of the scene whose change settled this frame (its leftovers freed), else null.</param>
internal readonly record struct FrameOutcome(bool Presented, bool? Captured, string? CapturePath, string? SettledScene);
