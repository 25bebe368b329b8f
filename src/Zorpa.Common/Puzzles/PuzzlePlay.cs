namespace Zorpa.Common.Puzzles;

/// <summary>How a player won one level, in the game's own moves.</summary>
/// <param name="Moves">
/// The moves the win took: pours (water sort, undone pours not counted), taps (pipe flow), drags that laid a path
/// (connect dots), pieces placed (hex puzzle).
/// </param>
/// <param name="Hints">Hints or tips the player spent on the level.</param>
public sealed record PuzzlePlay(int Moves, int Hints);
