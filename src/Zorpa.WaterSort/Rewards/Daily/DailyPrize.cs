namespace Zorpa.WaterSort;

/// <summary>What one calendar day pays: its heading ("Day 1 reward"), its text and the kind of picture shown.</summary>
public sealed record DailyPrize(string Heading, string Text, DailyPrizeKind Kind);
