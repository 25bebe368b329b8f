namespace Zorpa.ConnectDots;

/// <summary>One step of the board's undo history: every colour's path (cells in order) before and after a drag, a tip or a retry.</summary>
public sealed record DotsStep(int[][] Before, int[][] After);
