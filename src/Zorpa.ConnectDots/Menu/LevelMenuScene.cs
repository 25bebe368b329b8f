/*
 * Assembles the level menu's object tree and hands each panel to the LevelMenu component, which
 * does the moving. The list and the difficulty panel both sit under "all_level", so one slide
 * carries them aside together, while the mask hangs from the canvas root and stays in place. The
 * list is created before the difficulty panel that covers it.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Common.Input;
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
        DotCamera.Add(world);
        DotLanguages.Add(world);
        DotMusic.Add(world);
        var canvas = Kit.Canvas(world, "LevelMenuCanvas");
        var root = canvas.GetComponent<RectTransform>()!;
        var all = Kit.Stretched(root.Transform, "all_level");
        Kit.Image(all, DotArt.Sky, Color.White, raycast: true);
        // Created early because the builders below take the menu; its panel fields must be filled
        // before its OnEnable reads difficultPanel.
        var menu = world.CreateObject("LevelMenu").AddComponent<LevelMenu>();
        menu.all_level = all;

        var list = Kit.Stretched(all.Transform, "mainContainer");
        menu.mainContainer = list;
        // Stays hidden until LevelMenu.initLevels has made the buttons.
        list.GameObject.SetActive(false);
        LevelListBuilder.Build(list, menu);

        var middle = Kit.Stretched(all.Transform, "middle");
        menu.difficultPanel = middle;
        Kit.Image(middle, DotArt.Sky, Color.White, raycast: true);
        FloatingDots.Add(middle);
        DifficultyPanelBuilder.Build(middle, menu);

        var note = Kit.Pinned(all.Transform, "unavailableNote", UiAnchor.Middle, new Vector2(940, 170), Vector2.Zero);
        Kit.Image(note, DotArt.Pill, Ink.WithAlpha(0.92f));
        // LevelMenu shows and hides this label's parent, so the label has to sit directly under
        // the note box.
        menu.unavailableNote = Kit.Label(Kit.Stretched(note.Transform, "Label", 40, 0, 40, 0), "", 42);
        note.GameObject.SetActive(false);

        var mask = Kit.Stretched(root.Transform, "mask");
        menu.mask = Kit.Image(mask, DotArt.Shade, Color.Black, raycast: true);
        mask.GameObject.SetActive(false);
        // The menu's key card counts as active only while "all_level" is within one unit of its
        // resting place, so not beside an open board.
        KeyCard.Attach(world, DotTheme.Kit, "Keys", KeyCard.MenuLines).Active = () => MathF.Abs(all.AnchoredPosition.X) <= 1;
    }
}
