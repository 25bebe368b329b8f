namespace Zorpa.Common.Input;

/// <summary>One line of a keys card: the keys and what they do.</summary>
public readonly record struct KeyLine(string Keys, string Does);
