using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.HexPuzzle;
using Zorpa.PipeFlow;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// The hub's cards in screen order. Cards whose first scene is not in the scene list show "Coming soon";
/// they light up by themselves once their scenes are added to <see cref="GameScenes"/>.
/// </summary>
public static class HubGames
{
    /// <summary>The hex puzzle's first scene, the world list, has a fixed build number.</summary>
    public const int HexPuzzleFirstScene = 4;

    public static readonly HubGame WaterSort = new(WaterSortPuzzle.Id, "Water Color Sort", null, null, GamePictures.WaterSort, new WaterSortPuzzle());
    public static readonly HubGame ConnectDots = new(ConnectDotsPuzzle.Id, "Connect Dots", "LevelMenu", null, GamePictures.ConnectDots, new ConnectDotsPuzzle());
    public static readonly HubGame PipeFlow = new(PipeFlowPuzzle.Id, "Pipe Flow", "MenuScene", null, GamePictures.PipeFlow, new PipeFlowPuzzle());
    public static readonly HubGame MatchBlocks = new("MatchBlocks", "Match Blocks", "MatchBlocks", null, GamePictures.MatchBlocks);

    /// <summary>Card A, locked until 100 water-sort levels are won.</summary>
    public static readonly HubGame HexPuzzle = new(HexBlockPuzzle.Id, "Hex Block Puzzle", null, HexPuzzleFirstScene, GamePictures.HexPuzzle, new HexBlockPuzzle());

    /// <summary>Card B, locked until 200 water-sort levels are won.</summary>
    public static readonly HubGame TowerStack = new("TowerStack", "Tower Stack", "Tower", null, GamePictures.TowerStack);

    /// <summary>Every card, row by row, two to a row.</summary>
    public static IReadOnlyList<HubGame> All { get; } = [WaterSort, ConnectDots, MatchBlocks, PipeFlow, HexPuzzle, TowerStack];

    /// <summary>
    /// The puzzle games' entries in the daily order: water sort, connect dots, pipe flow, hex puzzle. Each one's
    /// play scene is in <see cref="GameScenes"/>.
    /// </summary>
    public static IReadOnlyList<IPuzzleGame> Puzzles { get; } = [WaterSort.Puzzle!, ConnectDots.Puzzle!, PipeFlow.Puzzle!, HexPuzzle.Puzzle!];
}
