/*
 * Assembles the dialog that offers classic levels or challenges and returns its panel inactive.
 * Build covers the canvas with a veil, centres a card on it and wires two raised buttons and a
 * cross. Classic goes through the panel's own OnClickButton, while challenges opens the screen
 * passed in, which therefore has to be built first.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>Builds the game-mode dialog: classic levels or challenges, over a veil, with a close cross.</summary>
public static class GameModePanelBuilder
{
    /// <summary>Builds the panel, hidden.</summary>
    public static MainMenu.GameModePanel Build(Transform canvas, challenge challenges)
    {
        var root = Stretched(canvas, "GameModePanel");
        Veil(root.Transform);
        var panel = root.GameObject.AddComponent<MainMenu.GameModePanel>();
        var card = Card(root.Transform, "Card", Middle, new Vector2(900, 880), Vector2.Zero);
        Label(Pinned(card.Transform, "Title", Top, new Vector2(800, 120), new Vector2(0, -40)), "Choose a Mode", 76, MenuPalette.Ink);

        // The buttons are 290 tall with centres at 110 and -225, which leaves a gap of 45 between
        // them.
        Mode(card.Transform, "Classic", MenuArt.BlueButton, MenuPalette.BlueLip, MenuArt.Play, "CLASSIC", "1000 levels to sort", 110,
            () => panel.OnClickButton((int)GameMode.Easy));
        Mode(card.Transform, "Challenge", MenuArt.ChallengeButton, MenuPalette.ChallengeLip, MenuArt.Trophy, "CHALLENGES",
            "Beat the clock for coins", -225, challenges.Open);

        // The Showing check makes a press on the cross do nothing once the panel no longer counts
        // as showing.
        IconButton(card.Transform, "Close", MenuArt.Close, TopRight, 120, new Vector2(30, 30), MenuPalette.InkSoft,
            () => { if (panel.Showing) panel.Hide(true); });
        // Here the hide animation is told not to deactivate the root; the line below only sets the
        // starting state.
        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }

    private static void Mode(Transform card, string name, Sprite face, Color rim, Sprite icon, string caption, string line, float y, Action onClick) =>
        RaisedButton(card, name, face, Middle, new Vector2(760, 290), new Vector2(0, y), caption, 80, rim, icon, onClick, line);
}
