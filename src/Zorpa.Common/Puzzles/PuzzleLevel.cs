namespace Zorpa.Common.Puzzles;

/// <summary>
/// A level of one puzzle game as it crosses the collection: the game's id and the level as its shipped file text for
/// a file holding only this level (a one-level Easy.json, a one-line connect-dots file, a pipe level document, a hex
/// level JSON). Only the game reads <see cref="Text"/>; everyone else stores, writes or passes it on as it is.
/// </summary>
/// <param name="GameId">The <see cref="PuzzleGameInfo.Id"/> of the game the level belongs to.</param>
/// <param name="Text">The level in the game's shipped file format, exactly the bytes (as UTF-8) such a file holds.</param>
public sealed record PuzzleLevel(string GameId, string Text);
