/*
 * Assembles the level list as a tree of objects: a sky, a header whose back button hides the
 * panel, and a scrolling viewport whose content holds the tiles. The same tiles go to the grid,
 * which places and scrolls them, and to the panel, which fills them. Levels, locks and progress
 * arrive later, when GameMode is set on the returned panel.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>Builds the level list: a header and a scroll view holding one tile per level.</summary>
public static class LevelsPanelBuilder
{
    /// <summary>Builds the panel, hidden, with <paramref name="tileCount"/> tiles; taps show <paramref name="loading"/>.</summary>
    public static LevelsPanel Build(Transform canvas, int tileCount, GameObject? loading)
    {
        var root = Stretched(canvas, "LevelsPanel");
        Sky(root.Transform);
        var panel = root.GameObject.AddComponent<LevelsPanel>();
        var header = MenuHeader.Build(root.Transform, "Levels", () => Close(panel));
        panel.Progress = MenuHeader.Chip(header, MenuArt.Star, MenuPalette.Star, "0");

        var viewport = Stretched(root.Transform, "Viewport", 24, MenuHeader.Height, 24, 0);
        // Draws nothing but takes raycasts, so a drag that starts between two tiles still lands on
        // the viewport.
        Image(viewport, null, Color.Clear, raycast: true);
        var content = viewport.GameObject.World.Ui.CreateRect("Content", viewport.Transform);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = Top;
        content.SizeDelta = new Vector2(0, 100);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;

        var grid = viewport.GameObject.AddComponent<LevelGridWindow>();
        grid.Content = content;
        grid.Viewport = viewport;
        grid.CellSize = new Vector2(LevelTileBuilder.Size);
        var tiles = new LevelTileUI[tileCount];
        for (var i = 0; i < tileCount; i++)
        {
            tiles[i] = LevelTileBuilder.Create(content.Transform, i, loading, grid);
            // Grid and panel must list the tiles in the same order: LevelsPanel passes an index
            // from LevelsSelect to ScrollToTile, so index 4 has to mean level 5 in both.
            grid.Tiles.Add(tiles[i].GetComponent<RectTransform>()!);
        }
        grid.Arrange();

        panel.LevelsSelect = tiles;
        panel.Grid = grid;
        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: false, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }

    private static void Close(LevelsPanel panel)
    {
        if (panel.Showing) panel.Hide(true);
    }
}
