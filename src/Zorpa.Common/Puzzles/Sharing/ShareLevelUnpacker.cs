namespace Zorpa.Common.Puzzles;

/// <summary>
/// Reads a game's packed level bits back into its level text; null with the reason when the bits describe a level
/// the game cannot have. Reading past the end is left to <see cref="ShareBitReader.Failed"/>.
/// </summary>
public delegate string? ShareLevelUnpacker(ShareBitReader bits, out string? why);
