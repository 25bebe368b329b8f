namespace Zorpa.Desktop;

/// <summary>
/// Malloc's counts in bytes: taken from the system for its heaps (<paramref name="Heaps"/>) and as separate
/// mappings for big blocks (<paramref name="Mapped"/>); in use and free inside the heaps.
/// </summary>
internal readonly record struct MallocCounts(long Heaps, long Mapped, long InUse, long Free);
