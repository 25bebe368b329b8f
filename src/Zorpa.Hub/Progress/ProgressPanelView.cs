using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Progress;

/// <summary>Builds the "Progress" panel and the hub's chip that opens it.</summary>
public static class ProgressPanelView
{
    /// <summary>The panel, closed, on <paramref name="canvas"/>.</summary>
    public static ProgressPanel Build(Transform canvas)
    {
        var root = Kit.Stretched(canvas, "ProgressPanel");
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        var panel = root.GameObject.AddComponent<ProgressPanel>();
        panel.root = root.GameObject;

        var card = Kit.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(960, 1060), Vector2.Zero);
        Kit.ShadowUnder(card, new Vector2(0, -12));
        Kit.Image(card, Kit.CardSprite, Color.White, raycast: true);
        var title = Kit.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -50));
        Kit.Label(title, "Progress", 64, UiPalette.Ink, WaterTheme.Bold);
        var hint = Kit.Pinned(card.Transform, "FieldHint", new Vector2(0.5f, 1), new Vector2(860, 60), new Vector2(0, -160));
        Kit.Label(hint, "Progress file (type, or paste with Ctrl+V)", 32, UiPalette.InkSoft, align: TextAlign.Left);

        var box = Kit.Pinned(card.Transform, "PathField", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -230));
        Kit.Image(box, Kit.PillSprite, HubPalette.SliderBack);
        panel.field = Kit.Label(Kit.Stretched(box.Transform, "PathText", 36, 0, 36, 0), "|", 30, UiPalette.Ink, align: TextAlign.Left);

        Button(card, "Export", "Export", new Vector2(-220, -400), UiPalette.Accent, panel.Export);
        Button(card, "Import", "Import", new Vector2(220, -400), UiPalette.Yes, panel.Import);
        Button(card, "OpenFolder", "Open folder", new Vector2(0, -560), UiPalette.Link, panel.OpenFolder);

        var status = Kit.Pinned(card.Transform, "Status", new Vector2(0.5f, 1), new Vector2(860, 230), new Vector2(0, -650));
        panel.status = Kit.Label(status, "", 32, UiPalette.Ink);
        panel.status.Wrap = true;

        var close = Kit.Pinned(card.Transform, "Close", new Vector2(0.5f, 0), new Vector2(360, 120), new Vector2(0, 50));
        Kit.Button(close, "Close", UiPalette.No, 48, panel.Close);
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The settings screen's progress buttons in <paramref name="actions"/>: "Export progress" exports at once and
    /// "Import progress" opens the panel with the file field; both show the panel, built on the screen's canvas.
    /// </summary>
    public static void RowButtons(RectTransform actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var export = Kit.Pinned(actions.Transform, "ExportProgress", new Vector2(0, 0.5f), new Vector2(245, 96), Vector2.Zero);
        Kit.Button(export, "Export progress", UiPalette.Accent, 28, () =>
        {
            var panel = PanelOn(actions);
            panel.Open();
            panel.Export();
        });
        var import = Kit.Pinned(actions.Transform, "ImportProgress", new Vector2(1, 0.5f), new Vector2(245, 96), Vector2.Zero);
        Kit.Button(import, "Import progress", UiPalette.Yes, 28, () => PanelOn(actions).Open());
        if (ProgressCarry.Of(actions.GameObject.World).Notice != null) PanelOn(actions).Open();
    }

    /// <summary>Opens the settings screen with the progress panel open on it.</summary>
    public static void OpenInSettings(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The progress row, as it is built, sees the notice and opens the panel with it.
        SettingsScreen.Ensure(world).Open();
    }

    // The panel lives on the canvas of the screen the row is on, built the first time it is asked for.
    private static ProgressPanel PanelOn(RectTransform actions)
    {
        var top = actions.Transform;
        while (top.Parent != null) top = top.Parent;
        return top.GameObject.GetComponentInChildren<ProgressPanel>(includeInactive: true) ?? Build(top);
    }

    private static void Button(RectTransform card, string name, string caption, Vector2 position, Color color, Action onClick)
    {
        var rect = Kit.Pinned(card.Transform, name, new Vector2(0.5f, 1), new Vector2(400, 130), position);
        Kit.Button(rect, caption, color, 40, onClick);
    }
}
