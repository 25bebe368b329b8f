namespace Zorpa.Hub;

/// <summary>
/// The hub's cards in screen order. Cards whose first scene is not in the scene list show "Coming soon";
/// they light up by themselves once their scenes are added to <see cref="GameScenes"/>.
/// </summary>
public static class HubGames
{
    /// <summary>The hex puzzle's first scene, the world list, has a fixed build number.</summary>
    public const int HexPuzzleFirstScene = 4;

    public static readonly HubGame WaterSort = new("WaterSort", "Water Color Sort", null, null, GamePictures.WaterSort);
    public static readonly HubGame ConnectDots = new("ConnectDots", "Connect Dots", "LevelMenu", null, GamePictures.ConnectDots);
    public static readonly HubGame PipeFlow = new("PipeFlow", "Pipe Flow", "MenuScene", null, GamePictures.PipeFlow);
    public static readonly HubGame MatchBlocks = new("MatchBlocks", "Match Blocks", "MatchBlocks", null, GamePictures.MatchBlocks);

    /// <summary>Card A, locked until 100 water-sort levels are won.</summary>
    public static readonly HubGame HexPuzzle = new("HexPuzzle", "Hex Block Puzzle", null, HexPuzzleFirstScene, GamePictures.HexPuzzle);

    /// <summary>Card B, locked until 200 water-sort levels are won.</summary>
    public static readonly HubGame TowerStack = new("TowerStack", "Tower Stack", "Tower", null, GamePictures.TowerStack);

    /// <summary>Every card, row by row, two to a row.</summary>
    public static IReadOnlyList<HubGame> All { get; } = [WaterSort, ConnectDots, MatchBlocks, PipeFlow, HexPuzzle, TowerStack];
}
