namespace Zorpa.Tower;

/// <summary>A parameterless game callback; lists of them are raised in the order they were added.</summary>
public delegate void Event();
