/*
 * Builds the first page of the menu in code and wires its buttons to the given LevelMenu. Each
 * name in LevelMenu.DifficultyNames serves three times: as the button's object name, as its text
 * key and as the argument of selectDifficulty. The count texts are handed over through
 * menu.difficultyCounts and read 0/50 until the menu refreshes them.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The difficulty panel: the title, five difficulty buttons with their progress, and the options row.</summary>
public static class DifficultyPanelBuilder
{
    /// <summary>
    /// Indexed by difficulty, so it needs a face for each entry of LevelMenu.DifficultyNames; a
    /// name without one would stop Build with an index error.
    /// </summary>
    private static readonly Sprite[] Faces =
        [DotArt.GreenButton, DotArt.BlueButton, DotArt.PurpleButton, DotArt.OrangeButton, DotArt.RedButton];

    public static void Build(RectTransform panel, LevelMenu menu)
    {
        var t = panel.Transform;
        DotUi.IconButton(t, "btnBack", DotArt.WhiteButton, DotArt.Home, DotUi.TopLeft, 130, new Vector2(40, -60), menu.backMain);
        SetIconColour(t.Find("btnBack")!, DotUi.Ink);
        DotUi.Localized(DotUi.Pinned(t, "Title", DotUi.Top, new Vector2(900, 150), new Vector2(0, -230)), "title", 110);
        DotUi.Localized(DotUi.Pinned(t, "Subtitle", DotUi.Top, new Vector2(900, 70), new Vector2(0, -360)), "chooseDifficulty", 52);
        for (var d = 0; d < LevelMenu.DifficultyNames.Length; d++)
        {
            // Declared inside the loop so that each click handler captures its own name.
            var name = LevelMenu.DifficultyNames[d];
            // Buttons 190 high at steps of 220 leave gaps of 30: the first sits at y -480, the
            // fifth at -1360.
            var button = DotUi.Raised(t, name, Faces[d], DotUi.Top, new Vector2(760, 190), new Vector2(0, -480 - d * 220),
                "", 0, () => menu.selectDifficulty(name));
            var body = DotUi.Stretched(button.Transform, "Body", 50, 0, 50, DotArt.Lip);
            DotUi.Localized(DotUi.Stretched(body.Transform, "Label"), name, 72, TextAlign.Left);
            menu.difficultyCounts[d] = DotUi.Label(DotUi.Stretched(body.Transform, "Count"), "0/50", 54, null, TextAlign.Right);
        }
        var marks = DotUi.Raised(t, "btnColorBlind", DotArt.WhiteButton, DotUi.Bottom, new Vector2(520, 130), new Vector2(-130, 215), "", 0, null);
        var caption = DotUi.Label(DotUi.Stretched(marks.Transform, "Label", 0, 0, 0, DotArt.Lip), "", 46, DotUi.Ink);
        caption.OutlineColor = Color.Clear;
        caption.ShadowColor = Color.Clear;
        // The toggle writes its state into the caption, so the caption is assigned before the
        // click handler is attached. The button itself is made without a handler because the
        // toggle does not exist yet.
        var options = marks.GameObject.AddComponent<ColorBlindToggle>();
        options.caption = caption;
        marks.OnClick += options.Toggle;
        var trophy = DotUi.IconButton(t, "btnLeaderboard", DotArt.OrangeButton, DotArt.Trophy, DotUi.Bottom, 130, new Vector2(200, 215),
            () => GameManager.getInstance(panel.World).ShowLeaderboard());
        trophy.OnClick += () => GameManager.getInstance(panel.World).playSfx("click");
        var star = DotUi.IconButton(t, "btnAchievements", DotArt.PurpleButton, DotArt.Star, DotUi.Bottom, 130, new Vector2(350, 215),
            () => GameManager.getInstance(panel.World).ShowAchievements());
        star.OnClick += () => GameManager.getInstance(panel.World).playSfx("click");
    }

    private static void SetIconColour(Transform button, Color colour)
    {
        // A button without an icon is left as it is.
        var icon = button.Find("Body/Icon")?.GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = colour;
    }
}
