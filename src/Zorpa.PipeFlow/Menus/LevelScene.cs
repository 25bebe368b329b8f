/*
 * Lays out the fixed parts of the level list and hands them to LevelScript, whose Start fills in
 * what depends on the section: backdrop, title and level buttons. Build knows no section itself,
 * so one layout serves them all, and nextSection simply loads this scene again after storing its
 * choice.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Builds "LevelScene": the island's backdrop and name, the 30 level tiles, and back, home and next-island buttons.</summary>
public static class LevelScene
{
    public const string Name = "LevelScene";
    public const int BuildIndex = 13;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NoBanner.On(world);
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = PipePalette.GardenBottom;
        var canvas = Kit.Canvas(world, "LevelUi").Transform;
        var script = canvas.GameObject.AddComponent<LevelScript>();
        // The first backdrop only stands in until LevelScript.Start picks the section's own from
        // bgList.
        script.sectionBg = Kit.Image(Kit.Stretched(canvas, "sectionBg"), SectionBackdrops.All[0], Color.White);
        script.bgList = SectionBackdrops.All;
        var title = Kit.Pinned(canvas, "Title", new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -130));
        script.sectionTitle = Kit.Heading(title.Transform, "Text", "", 90);
        Kit.Heading(Kit.Pinned(canvas, "Hint", new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -230)).Transform, "Text", "Water every sprout", 46);
        // Sized for LevelButton's grid: five columns 190 apart with 170-wide tiles reach 465 to
        // each side of the centre, within the card's 505. Six rows span 555 down to -565, within
        // 615.
        var board = Kit.Pinned(canvas, "levelGridCard", new Vector2(0.5f, 0.5f), new Vector2(1010, 1230), new Vector2(0, -20));
        Kit.Image(board, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.85f));
        script.levelGrid = Kit.Stretched(board.Transform, "levelGrid").Transform;
        // One template per look; BuildButtons picks one at random for each level, so the array
        // must not be empty.
        script.levelButtonTemplates = [.. Enumerable.Range(0, LevelButton.Looks.Length).Select(LevelButton.Template)];

        var bottom = Kit.Pinned(canvas, "Bottom", new Vector2(0.5f, 0), new Vector2(1080, 220), new Vector2(0, 0));
        Kit.IconButton(Kit.Pinned(bottom.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(-330, 0)),
            IconKind.ArrowLeft, PipePalette.ButtonBlue, script.backToSection);
        Kit.IconButton(Kit.Pinned(bottom.Transform, "Home", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, 0)),
            IconKind.Home, PipePalette.ButtonOrange, script.goToHome);
        Kit.IconButton(Kit.Pinned(bottom.Transform, "NextSection", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(330, 0)),
            IconKind.ArrowRight, PipePalette.ButtonGreen, script.nextSection);

        // The two veils cover opposite ends of a visit: nextSection shows the first 0.35 seconds
        // before the reload, while the second starts shown and disableShowScene hides it 0.4
        // seconds after Start.
        script.changeScene = Veil(canvas, "changeScene", false);
        script.showScene = Veil(canvas, "showScene", true);
        script.showScene.AddComponent<VeilFade>();
        KeyCard.Attach(world, PipeTheme.Kit, "Keys", KeyCard.MenuLines);
    }

    private static GameObject Veil(Transform canvas, string name, bool shown)
    {
        var rt = Kit.Stretched(canvas, name);
        Kit.Image(rt, null, new Color(0.1f, 0.25f, 0.1f, 0.35f));
        rt.GameObject.SetActive(shown);
        return rt.GameObject;
    }
}
