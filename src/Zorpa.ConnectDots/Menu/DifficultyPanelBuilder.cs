/*
 * Lays out the screen where a difficulty is picked and wires its buttons to the menu, the options
 * and the game manager. Build adds everything under the given panel, and passes the progress
 * labels back through the menu's difficultyCounts. Difficulty presses go to the menu by name,
 * while the labels are stored by position, so both follow the order of DifficultyNames.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The difficulty panel: the title, five difficulty buttons with their progress, and the options row.</summary>
public static class DifficultyPanelBuilder
{
    /// <summary>
    /// Indexed by the position in DifficultyNames, so a further difficulty needs a further face
    /// here or Build fails on the index.
    /// </summary>
    private static readonly Sprite[] Faces =
        [DotArt.GreenButton, DotArt.BlueButton, DotArt.PurpleButton, DotArt.OrangeButton, DotArt.RedButton];

    public static void Build(RectTransform panel, LevelMenu menu)
    {
        var t = panel.Transform;
        Kit.IconButton(Kit.Pinned(t, "btnBack", UiAnchor.TopLeft, new Vector2(130), new Vector2(40, -60)), DotArt.Home, Color.White, menu.backMain, DotArt.WhiteButton);
        // Looks the button up by the name given on the line above; the two must change together,
        // as a failed lookup would pass null on.
        SetIconColour(t.Find("btnBack")!, Ink);
        Localized(Kit.Pinned(t, "Title", UiAnchor.Top, new Vector2(900, 150), new Vector2(0, -230)), "title", 110);
        Localized(Kit.Pinned(t, "Subtitle", UiAnchor.Top, new Vector2(900, 70), new Vector2(0, -360)), "chooseDifficulty", 52);
        for (var d = 0; d < LevelMenu.DifficultyNames.Length; d++)
        {
            var name = LevelMenu.DifficultyNames[d];
            // Each button sits 220 below the last, leaving 30 between their 190 heights: tops at
            // -480, -700 and so on to -1360 for the fifth. name is declared inside the loop, so
            // each click keeps its own difficulty.
            var button = Kit.Button(Kit.Pinned(t, name, UiAnchor.Top, new Vector2(760, 190), new Vector2(0, -480 - d * 220)), "", Color.White, 0, () => menu.selectDifficulty(name), Faces[d]);
            var body = Kit.Stretched(button.Transform, "Body", 50, 0, 50, DotArt.Lip);
            Localized(Kit.Stretched(body.Transform, "Label"), name, 72, TextAlign.Left);
            menu.difficultyCounts[d] = Kit.Label(Kit.Stretched(body.Transform, "Count"), "0/50", 54, null, align: TextAlign.Right);
        }
        // Made with no click action because its handler belongs to the toggle component, which is
        // added to this same button and subscribed below.
        var marks = Kit.Button(Kit.Pinned(t, "btnColorBlind", UiAnchor.Bottom, new Vector2(520, 130), new Vector2(-130, 215)), "", Color.White, 0, null, DotArt.WhiteButton);
        var caption = Kit.Label(Kit.Stretched(marks.Transform, "Label", 0, 0, 0, DotArt.Lip), "", 46, Ink);
        caption.OutlineColor = Color.Clear;
        caption.ShadowColor = Color.Clear;
        var options = marks.GameObject.AddComponent<ColorBlindToggle>();
        options.caption = caption;
        marks.OnClick += options.Toggle;
        var trophy = Kit.IconButton(Kit.Pinned(t, "btnLeaderboard", UiAnchor.Bottom, new Vector2(130), new Vector2(200, 215)), DotArt.Trophy, Color.White, () => GameManager.getInstance(panel.World).ShowLeaderboard(), DotArt.OrangeButton);
        trophy.OnClick += () => GameManager.getInstance(panel.World).playSfx("click");
        var star = Kit.IconButton(Kit.Pinned(t, "btnAchievements", UiAnchor.Bottom, new Vector2(130), new Vector2(350, 215)), DotArt.Star, Color.White, () => GameManager.getInstance(panel.World).ShowAchievements(), DotArt.PurpleButton);
        star.OnClick += () => GameManager.getInstance(panel.World).playSfx("click");
    }

    /// <summary>
    /// Tints the child called "Icon"; a button without one, or without an image on it, is left as
    /// it is.
    /// </summary>
    private static void SetIconColour(Transform button, Color colour)
    {
        var icon = button.Find("Icon")?.GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = colour;
    }
}
