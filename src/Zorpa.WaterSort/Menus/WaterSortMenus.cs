using System.Numerics;
using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the water sort's menu panel inside the hub. For now a single card that plays the next level;
/// the full menus with the level list and challenges take its place.
/// </summary>
public static class WaterSortMenus
{
    /// <summary>Builds the menu panel, hidden, on <paramref name="canvas"/> and returns it.</summary>
    public static ShowHidable Build(World world, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        var root = UiBuilder.Stretched(canvas, "WaterSortMenu");
        UiBuilder.Image(root, null, UiPalette.Veil, raycast: true);
        var card = UiBuilder.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(820, 700), Vector2.Zero);
        UiBuilder.ShadowUnder(card, new Vector2(0, -12));
        UiBuilder.Image(card, UiSprites.Card, Color.White, raycast: true);
        var title = UiBuilder.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(740, 100), new Vector2(0, -60));
        UiBuilder.Label(title, "Water Color Sort", 66, UiPalette.Ink, bold: true);
        var level = UiBuilder.Pinned(card.Transform, "NextLevel", new Vector2(0.5f, 1), new Vector2(740, 80), new Vector2(0, -200));
        var levelText = UiBuilder.Label(level, "", 48, UiPalette.InkSoft, bold: true);
        var panel = root.GameObject.AddComponent<WaterSortMenuPanel>();
        panel.nextLevelText = levelText;
        var play = UiBuilder.Pinned(card.Transform, "Play", new Vector2(0.5f, 0), new Vector2(440, 150), new Vector2(0, 200));
        UiBuilder.RaisedButton(play, "Play", UiPalette.Yes, 64, panel.Play);
        var close = UiBuilder.Pinned(card.Transform, "Close", new Vector2(0.5f, 0), new Vector2(300, 90), new Vector2(0, 60));
        UiBuilder.Image(close, UiSprites.Pill, UiPalette.No.WithAlpha(0.25f), raycast: true);
        UiBuilder.Clicky(close.GameObject.AddComponent<Button>()).OnClick += panel.Exit;
        UiBuilder.Label(close, "Back", 42, UiPalette.InkSoft, bold: true);
        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }
}
