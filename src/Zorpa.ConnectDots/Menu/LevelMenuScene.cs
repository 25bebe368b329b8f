/*
 * Assembles the level menu's object tree and hands the LevelMenu component the rects, label and
 * mask it works with. That component is created before the two builders run because both take it
 * as an argument. The list, the note and the mask start inactive, which leaves the difficulty
 * panel showing first.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Builds "LevelMenu": the difficulty panel ("middle"), the level list ("all_level" with "mainContainer"),
/// the fade mask, and the menu itself, which loads the play screen "GameDot" beside it.
/// </summary>
public static class LevelMenuScene
{
    public const string Name = "LevelMenu";

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // GameDotScene.Build takes an existing main camera as the sign that it is loaded beside
        // this menu; without one it would add its own camera, music and GameStart.
        DotCamera.Add(world);
        DotLanguages.Add(world);
        DotMusic.Add(world);
        var canvas = DotUi.Canvas(world, "LevelMenuCanvas");
        var root = canvas.GetComponent<RectTransform>()!;
        var all = DotUi.Stretched(root.Transform, "all_level");
        DotUi.Image(all, DotArt.Sky, Color.White, raycast: true);
        var menu = world.CreateObject("LevelMenu").AddComponent<LevelMenu>();
        menu.all_level = all;

        var list = DotUi.Stretched(all.Transform, "mainContainer");
        menu.mainContainer = list;
        list.GameObject.SetActive(false);
        LevelListBuilder.Build(list, menu);

        var middle = DotUi.Stretched(all.Transform, "middle");
        menu.difficultPanel = middle;
        DotUi.Image(middle, DotArt.Sky, Color.White, raycast: true);
        FloatingDots.Add(middle);
        DifficultyPanelBuilder.Build(middle, menu);

        var note = DotUi.Pinned(all.Transform, "unavailableNote", DotUi.Middle, new Vector2(940, 170), Vector2.Zero);
        DotUi.Image(note, DotArt.Pill, DotUi.Ink.WithAlpha(0.92f));
        menu.unavailableNote = DotUi.Label(DotUi.Stretched(note.Transform, "Label", 40, 0, 40, 0), "", 42);
        note.GameObject.SetActive(false);

        var mask = DotUi.Stretched(root.Transform, "mask");
        menu.mask = DotUi.Image(mask, DotArt.Shade, Color.Black, raycast: true);
        // Fade.Out and Fade.In activate the mask themselves; left active, it would stay a black
        // raycast target as large as the canvas.
        mask.GameObject.SetActive(false);
    }
}
