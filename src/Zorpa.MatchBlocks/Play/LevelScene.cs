/*
 * Lays out the level screen as a tree of objects and wires the references its components need; the
 * rules of play live elsewhere. Build makes the main canvas first, puts the LevelScreen on it, and
 * passes that one screen to the goal bar and panel builders so that they can fill in its fields.
 * The board's view gets its layers the same way and is then handed to the screen. Panels and shop
 * go on a second canvas of their own.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Builds "MatchBlocksLevel": the goal bar (level, moves, goal, score and stars), the board, the combo
/// counter, the end panels and the life shop.
/// </summary>
public static class LevelScene
{
    public const string Name = "MatchBlocksLevel";

    public const int BuildNumber = 18;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = CandyBackdrop.Build(world, "LevelCanvas");
        var screen = canvas.GameObject.AddComponent<LevelScreen>();
        LevelHud.Build(canvas.Transform, screen);

        // Hung under the goal bar, so taller screens leave their spare room below the board.
        var frame = Kit.Centered(canvas.Transform, "BoardFrame", new Vector2(0.5f, 1), new Vector2(BoardView.CellSize * Board.Size + 40), new Vector2(0, -1020));
        Kit.Image(frame, Kit.CardSprite, CandyPalette.BoardBack);
        var boardRect = Kit.Centered(frame.Transform, "Board", new Vector2(0.5f), new Vector2(BoardView.CellSize * Board.Size), Vector2.Zero);
        // The clear image paints nothing; it is there to give the whole board area a raycast
        // target.
        Kit.Image(boardRect, Sprite.White, Color.Clear, raycast: true);
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            var tile = Kit.Centered(boardRect.Transform, "Cell" + cell, new Vector2(0.5f), new Vector2(BoardView.CellSize - 4), BoardView.CellCentre(cell));
            // Row plus column parity makes the checkerboard: cell 0 is light, while cell 1 and the
            // cell below cell 0 both sum to 1 and are dark.
            Kit.Image(tile, CandySprites.Cell, (Board.Row(cell) + Board.Column(cell)) % 2 == 0 ? CandyPalette.CellLight : CandyPalette.CellDark);
        }
        var view = boardRect.GameObject.AddComponent<BoardView>();
        view.IceLayer = Kit.Centered(boardRect.Transform, "IceLayer", new Vector2(0.5f), boardRect.SizeDelta, Vector2.Zero);
        view.Selection = Kit.Centered(boardRect.Transform, "Selection", new Vector2(0.5f), new Vector2(BoardView.CellSize + 4), Vector2.Zero);
        Kit.Image(view.Selection, Kit.CardSprite, Color.White.WithAlpha(0.55f));
        view.Selection.GameObject.SetActive(false);
        view.Layer = Kit.Centered(boardRect.Transform, "Blocks", new Vector2(0.5f), boardRect.SizeDelta, Vector2.Zero);
        view.Effects = Kit.Centered(boardRect.Transform, "Effects", new Vector2(0.5f), boardRect.SizeDelta, Vector2.Zero);
        view.Combo = Kit.Heading(Kit.Centered(boardRect.Transform, "Combo", new Vector2(0.5f), new Vector2(800, 140), new Vector2(0, 120)).Transform, "Text", "", 96);
        view.Combo.GameObject.SetActive(false);
        view.Notice = Kit.Heading(Kit.Centered(boardRect.Transform, "Notice", new Vector2(0.5f), new Vector2(900, 110), Vector2.Zero).Transform, "Text", "", 66);
        view.Notice.GameObject.SetActive(false);
        // LevelScreen.Start binds Board without a null check, so it must be set before Start runs.
        // Guide and Shop may stay null there.
        screen.Board = view;
        screen.Guide = LevelGuide.Build(boardRect.Transform);

        var overlay = Kit.Canvas(world, "LevelOverlay", 10);
        LevelPanels.Build(overlay.Transform, screen);
        screen.Shop = LifeShopPanel.Build(overlay.Transform);
        LevelPreview.AddWhenAsked(world);
        BlockCursor.Attach(view, screen);
        KeyCard.Attach(world, Kit, "Keys", BlockCursor.Keys);
    }
}
