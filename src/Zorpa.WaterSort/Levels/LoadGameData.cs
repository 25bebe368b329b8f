namespace Zorpa.WaterSort;

/// <summary>What the game scene is to play: the mode and the level chosen in the menus.</summary>
/// <param name="GameMode">The mode the level belongs to.</param>
/// <param name="Level">The level to play.</param>
public sealed record LoadGameData(GameMode GameMode, Level Level);
