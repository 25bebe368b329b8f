namespace Zorpa.MatchBlocks;

/// <summary>How the bot's attempt went: won or not, moves used, the final score and the stars.</summary>
public readonly record struct BotResult(bool Won, int MovesUsed, int FinalScore, int Stars);
