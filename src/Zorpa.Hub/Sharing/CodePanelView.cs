/*
 * Lays out the share-code dialog and the two hub buttons beside it. Build makes the closed panel
 * first, since the "Play a code" button is bound to that panel's Open. Panel fills in the fields
 * CodePanel works through (root, select, field and status) and binds its Play and Close to
 * buttons, so all later behaviour lives in that component.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Sharing;

/// <summary>Builds the "Play a code" panel and the hub's foot buttons: "Play a code" and "Make a level" (the water sort's editor).</summary>
public static class CodePanelView
{
    /// <summary>The hub's "Play a code" button at the foot of <paramref name="canvas"/>, with its panel, closed, on <paramref name="overlay"/>.</summary>
    public static CodePanel Build(Transform canvas, Transform overlay, ZorpaGameSelect select)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var panel = Panel(overlay, select);
        // The two foot buttons sit at x offsets -230 and 230, 460 apart; at 420 wide each, that
        // leaves a gap of 40 between them.
        var button = Kit.Pinned(canvas, "PlayCodeButton", new Vector2(0.5f, 0), new Vector2(420, 100), new Vector2(-230, 185));
        Kit.Button(button, "Play a code", UiPalette.Link, 40, panel.Open);
        var make = Kit.Pinned(canvas, "MakeLevelButton", new Vector2(0.5f, 0), new Vector2(420, 100), new Vector2(230, 185));
        Kit.Button(make, "Make a level", UiPalette.Accent, 40, () => select.World.Scenes.LoadScene(WaterEditorScene.Name));
        return panel;
    }

    private static CodePanel Panel(Transform overlay, ZorpaGameSelect select)
    {
        var root = Kit.Stretched(overlay, "CodePanel");
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        var panel = root.GameObject.AddComponent<CodePanel>();
        // The component sits on the same object it shows and hides: Open and Close switch this
        // root, and IsOpen reads its active state.
        panel.root = root.GameObject;
        panel.select = select;

        var card = Kit.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(960, 900), Vector2.Zero);
        Kit.ShadowUnder(card, new Vector2(0, -12));
        Kit.Image(card, Kit.CardSprite, Color.White, raycast: true);
        Kit.Label(Kit.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -50)),
            "Play a code", 64, UiPalette.Ink, WaterTheme.Bold);
        Kit.Label(Kit.Pinned(card.Transform, "FieldHint", new Vector2(0.5f, 1), new Vector2(860, 60), new Vector2(0, -160)),
            "A level's share code, like W1-...", 32, UiPalette.InkSoft, align: TextAlign.Left);

        var box = Kit.Pinned(card.Transform, "CodeField", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -230));
        Kit.Image(box, Kit.PillSprite, HubPalette.SliderBack);
        // The text is inset 36 on the left and right, leaving 788 of the box's 860 units. The lone
        // bar matches what SetCode shows for an empty code, as it ends the text with the same
        // mark.
        panel.field = Kit.Label(Kit.Stretched(box.Transform, "CodeText", 36, 0, 36, 0), "|", 30, UiPalette.Ink, align: TextAlign.Left);

        var play = Kit.Pinned(card.Transform, "Play", new Vector2(0.5f, 1), new Vector2(400, 130), new Vector2(0, -400));
        Kit.Button(play, "Play", UiPalette.Yes, 44, panel.Play);

        var status = Kit.Pinned(card.Transform, "Status", new Vector2(0.5f, 1), new Vector2(860, 200), new Vector2(0, -560));
        panel.status = Kit.Label(status, "", 32, UiPalette.Ink);
        panel.status.Wrap = true;

        var close = Kit.Pinned(card.Transform, "Close", new Vector2(0.5f, 0), new Vector2(360, 120), new Vector2(0, 50));
        Kit.Button(close, "Close", UiPalette.No, 48, panel.Close);
        // Hidden only after the whole card is built, so the panel starts closed; Update does
        // nothing until Open activates the root.
        root.GameObject.SetActive(false);
        return panel;
    }
}
