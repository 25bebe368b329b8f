namespace Zorpa.Common.Puzzles;

/// <summary>What the collection knows of a puzzle game without asking it for a level.</summary>
/// <param name="Id">A stable key of the game ("WaterSort", "ConnectDots", ...), the same as its hub card's; levels carry it.</param>
/// <param name="Letter">One capital letter for the game, unique in the collection, for codes and file names ('W', 'C', 'P', 'H').</param>
/// <param name="DisplayName">The game's name as players read it.</param>
/// <param name="Difficulties">How many difficulties <see cref="IPuzzleGame.Generate"/> takes: 0 to this - 1, easy to hard.</param>
/// <param name="Requires">The facts a proof must show for a level of this game to count as proven; always includes <see cref="PuzzleFacts.Solvable"/>.</param>
/// <param name="PlayScene">The name of the scene that plays a level, as the hub's scene list knows it.</param>
public sealed record PuzzleGameInfo(string Id, char Letter, string DisplayName, int Difficulties, PuzzleFacts Requires, string PlayScene);
