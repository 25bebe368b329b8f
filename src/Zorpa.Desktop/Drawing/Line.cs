namespace Zorpa.Desktop;

/// <summary>One laid-out line: the text range [Start, End) and its width.</summary>
internal readonly record struct Line(int Start, int End, float Width);
