namespace Zorpa.Hub.Progress;

/// <summary>A progress file that cannot be imported, or progress that cannot be exported; the message says why, for the player.</summary>
public sealed class ProgressRefusedException(string message, Exception? inner = null) : Exception(message, inner);
