/*
 * Builds the menu screen on which the player picks a level of GameState.chosenWorld. Build lays
 * out the frame, the pager, its dots and its arrows, and calls Page for each page to make the
 * level buttons. No progress is read here: ButtonLevel.Start gives each button its number, colour,
 * lock and stars, and SelectLevelController.Start writes the world's name and turns to the page of
 * the unlocked level. Both work through the fields wired here, and ButtonLevel also through the
 * order of the objects.
 */
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Builds the level list of the chosen world (build number 6): three pages of twenty levels with a pager.</summary>
public static class LevelListScene
{
    public const int Pages = 3;
    /// <summary>
    /// ButtonLevel.Start and SelectLevelController.Start hold the same page size as a literal 20,
    /// so the three must change together. Unlocked level 21 opens page (21 - 1) / 20 = 1, the
    /// second.
    /// </summary>
    public const int PerPage = 20;
    private const float PageWidth = 1000;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = HexSceneFrame.Build(world, "LevelCanvas");
        var controller = canvas.GameObject.AddComponent<SelectLevelController>();
        controller.sceneName = HexScenes.LevelListName;
        controller.worldText = Kit.Heading(Kit.Pinned(canvas.Transform, "WorldName", new Vector2(0.5f, 1), new Vector2(700, 140), new Vector2(0, -60)), "", 92);
        var back = Kit.Pinned(canvas.Transform, "Back", new Vector2(0, 1), new Vector2(130, 130), new Vector2(40, -60));
        Kit.IconButton(back, IconKind.ArrowLeft, HexPalette.Accent, () => SceneChanger.LoadScene(world, HexScenes.WorldList));

        var viewport = Kit.Pinned(canvas.Transform, "Pager", new Vector2(0.5f), new Vector2(PageWidth, 1300), new Vector2(0, -30));
        // The image is invisible; with raycast on, it lets the pointer hit the viewport between
        // the level cells too.
        Kit.Image(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectClip>();
        var pager = viewport.GameObject.AddComponent<SnapScrollRect>();
        pager.screens = Pages;
        var content = Kit.Pinned(viewport.Transform, "Content", new Vector2(0, 0.5f), new Vector2(PageWidth * Pages, 1300), Vector2.Zero);
        pager.content = content;
        controller.scroll = pager;
        // ButtonLevel takes its page from its parent's sibling index, so pages are added in
        // ascending order and nothing may go in front of them in the content.
        for (var p = 0; p < Pages; p++) Page(content.Transform, p);

        var dots = Kit.Pinned(canvas.Transform, "Indicators", new Vector2(0.5f, 0), new Vector2(300, 60), new Vector2(0, 200));
        for (var p = 0; p < Pages; p++)
        {
            // Gives -70, 0 and 70; the 1 is the middle index of three pages, so another page count
            // needs another centre.
            var x = (p - 1) * 70f;
            Kit.Image(Kit.Pinned(dots.Transform, "Dot" + p, new Vector2(0.5f), new Vector2(34), new Vector2(x, 0)), Kit.PillSprite, HexPalette.Card);
            var on = Kit.Pinned(dots.Transform, "On" + p, new Vector2(0.5f), new Vector2(46), new Vector2(x, 0));
            Kit.Image(on, Kit.PillSprite, HexPalette.Accent);
            // Added in page order, so a place in the list is a page index.
            pager.indicators.Add(on.GameObject);
        }
        var prev = Kit.Pinned(canvas.Transform, "PreviousPage", new Vector2(0, 0), new Vector2(130, 130), new Vector2(120, 165));
        Kit.IconButton(prev, IconKind.ArrowLeft, HexPalette.Blue, pager.PreviousPage).GetComponent<Button>();
        var next = Kit.Pinned(canvas.Transform, "NextPage", new Vector2(1, 0), new Vector2(130, 130), new Vector2(-120, 165));
        Kit.IconButton(next, IconKind.ArrowRight, HexPalette.Blue, pager.NextPage);
        KeyCard.Attach(world, HexTheme.Kit, "Keys", KeyCard.MenuLines);
    }

    private static void Page(Transform content, int page)
    {
        var rect = Kit.Pinned(content, "Page" + (page + 1), new Vector2(0, 0.5f), new Vector2(PageWidth, 1300), new Vector2(page * PageWidth, 0));
        for (var i = 0; i < PerPage; i++)
        {
            // Four columns at x -345, -115, 115 and 345, five rows from y 480 down to -480: index
            // 5 is column 1, row 1, at (-115, 240).
            var (col, row) = (i % 4, i / 4);
            var cell = Kit.Pinned(rect.Transform, "Level" + (page * PerPage + i + 1), new Vector2(0.5f), new Vector2(200, 174),
                new Vector2((col - 1.5f) * 230, (2 - row) * 240));
            var image = Kit.Image(cell, HexSprites.Tile, HexPalette.Locked, raycast: true);
            var button = cell.GameObject.AddComponent<Button>();
            // Locked levels show their lock; the control's grey tint would only muddy the colour.
            button.DisabledTint = Color.White;
            // The level number is sibling index + 20 * page + 1, so the cells must be the page's
            // first children, in order. Index 5 on the second page gives 26, as in the object's
            // name.
            var level = cell.GameObject.AddComponent<ButtonLevel>();
            button.OnClick += level.OnClick;
            // ButtonLevel.Start skips references that are null, so one missed here shows up as a
            // part that never changes, not as an error.
            level.button = button;
            level.image = image;
            level.levelText = Kit.Heading(Kit.Stretched(cell.Transform, "Number", 0, 0, 0, 14), "", 70);
            var lockRect = Kit.Pinned(cell.Transform, "Lock", new Vector2(0.5f), new Vector2(80), new Vector2(0, 8));
            Kit.Image(lockRect, Kit.Icon(IconKind.Lock), Color.White);
            level.lockIcon = lockRect.GameObject;
            var mark = Kit.Pinned(cell.Transform, "Passed", new Vector2(1, 0), new Vector2(56), new Vector2(-18, 18));
            Kit.Image(mark, Kit.Icon(IconKind.Check), Color.White);
            level.passMark = mark.GameObject;
            level.stars = Zorpa.Common.Stats.StarRow.Build(Kit, Kit.Pinned(cell.Transform, "Stars", new Vector2(0.5f, 0), new Vector2(120, 36), new Vector2(0, 6)),
                new Color(1, 1, 1, 0.45f));
            level.stars.GameObject.SetActive(false);
        }
    }
}
