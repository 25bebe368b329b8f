namespace Zorpa.WaterSort;

/// <summary>A pour by bottle places, which outlive the bottles of one scene.</summary>
internal readonly record struct PourAt(int From, int To, int GroupId, int Units);

/// <summary>A step of the history by bottle places: one pour, or a restart with the pours it wiped.</summary>
internal readonly record struct KeptStep(PourAt[] Pours, bool IsRestart);
