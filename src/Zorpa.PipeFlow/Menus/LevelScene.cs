/*
 * Lays out the level list's fixed parts and wires them to a LevelScript. No level tile is made
 * here: Build passes on the grid and the tile templates, and the script's Start picks the section,
 * sets backdrop and title, and creates the tiles. Those fields must therefore be set before Start
 * runs. The bottom buttons call the script's methods directly.
 */
using System.Numerics;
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
        var canvas = PipeUi.Canvas(world, "LevelUi").Transform;
        var script = canvas.GameObject.AddComponent<LevelScript>();
        // The first backdrop is only a starting picture; Start swaps in the one for the stored
        // section.
        script.sectionBg = PipeUi.Picture(PipeUi.Fill(canvas, "sectionBg"), SectionBackdrops.All[0], Color.White);
        script.bgList = SectionBackdrops.All;
        var title = PipeUi.Pin(canvas, "Title", new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -130));
        script.sectionTitle = PipeUi.Headline(title.Transform, "Text", "", 90);
        PipeUi.Headline(PipeUi.Pin(canvas, "Hint", new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -230)).Transform, "Text", "Water every sprout", 46);
        var board = PipeUi.Pin(canvas, "levelGridCard", new Vector2(0.5f, 0.5f), new Vector2(1010, 1230), new Vector2(0, -20));
        PipeUi.Picture(board, PipeUi.Card, PipePalette.Cream.WithAlpha(0.85f));
        // Templates place tiles from the grid's centre: five columns at x -380 to 380 and six rows
        // at y 470 to -480, which fits the 1010 by 1230 card.
        script.levelGrid = PipeUi.Fill(board.Transform, "levelGrid").Transform;
        // One template per look, since Template uses its number as an index into Looks.
        script.levelButtonTemplates = [.. Enumerable.Range(0, LevelButton.Looks.Length).Select(LevelButton.Template)];

        var bottom = PipeUi.Pin(canvas, "Bottom", new Vector2(0.5f, 0), new Vector2(1080, 220), new Vector2(0, 0));
        PipeUi.IconButton(PipeUi.Pin(bottom.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(-330, 0)),
            IconKind.ArrowLeft, PipePalette.ButtonBlue, script.backToSection);
        PipeUi.IconButton(PipeUi.Pin(bottom.Transform, "Home", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, 0)),
            IconKind.Home, PipePalette.ButtonOrange, script.goToHome);
        PipeUi.IconButton(PipeUi.Pin(bottom.Transform, "NextSection", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(330, 0)),
            IconKind.ArrowRight, PipePalette.ButtonGreen, script.nextSection);

        // The two veils work in opposite ways: changeScene appears when nextSection is about to
        // reload the scene, while showScene starts visible and is switched off 0.4 seconds after
        // Start.
        script.changeScene = Veil(canvas, "changeScene", false);
        script.showScene = Veil(canvas, "showScene", true);
        script.showScene.AddComponent<VeilFade>();
    }

    private static GameObject Veil(Transform canvas, string name, bool shown)
    {
        var rt = PipeUi.Fill(canvas, name);
        PipeUi.Picture(rt, null, new Color(0.1f, 0.25f, 0.1f, 0.35f));
        rt.GameObject.SetActive(shown);
        return rt.GameObject;
    }
}
