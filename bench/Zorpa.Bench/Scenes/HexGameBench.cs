using Zorpa.Engine;
using Zorpa.HexPuzzle;

namespace Zorpa.Bench;

/// <summary>
/// The hex puzzle's game screen on the last expert level (55 slots, twelve pieces and three decoys) with half the
/// pieces on the board and one piece held lifted over it.
/// </summary>
public static class HexGameBench
{
    public static BenchScene Scene { get; } = new("HexGame", Setup, MedianTargetMs: 0.25);

    private static void Setup(HeadlessHost host)
    {
        GameState.chosenWorld = 4;
        GameState.chosenLevel = 60;
        host.Start(HexScenes.GameName);
        host.Step(1);
        var region = TileRegion.instance ?? throw new InvalidOperationException("no hex board");
        var real = region.pieces.Where(p => !p.isExtra).ToList();
        foreach (var piece in real.Take(real.Count / 2))
        {
            foreach (var cell in piece.defaultPositions) region.slots[cell].hasCover = true;
            piece.boardPositions = [.. piece.defaultPositions];
            piece.CompleteMoveToBoard();
        }
        host.PointerDown(region.ToScreen(real[^1].Position));
        host.Step(0.5f);
    }
}
