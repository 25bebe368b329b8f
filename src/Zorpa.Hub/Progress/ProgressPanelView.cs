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
        var root = UiBuilder.Stretched(canvas, "ProgressPanel");
        UiBuilder.Image(root, null, UiPalette.Veil, raycast: true);
        var panel = root.GameObject.AddComponent<ProgressPanel>();
        panel.root = root.GameObject;

        var card = UiBuilder.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(960, 1060), Vector2.Zero);
        UiBuilder.ShadowUnder(card, new Vector2(0, -12));
        UiBuilder.Image(card, UiSprites.Card, Color.White, raycast: true);
        var title = UiBuilder.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -50));
        UiBuilder.Label(title, "Progress", 64, UiPalette.Ink, bold: true);
        var hint = UiBuilder.Pinned(card.Transform, "FieldHint", new Vector2(0.5f, 1), new Vector2(860, 60), new Vector2(0, -160));
        UiBuilder.Label(hint, "Progress file (type, or paste with Ctrl+V)", 32, UiPalette.InkSoft, align: TextAlign.Left);

        var box = UiBuilder.Pinned(card.Transform, "PathField", new Vector2(0.5f, 1), new Vector2(860, 100), new Vector2(0, -230));
        UiBuilder.Image(box, UiSprites.Pill, HubPalette.SliderBack);
        panel.field = UiBuilder.Label(UiBuilder.Stretched(box.Transform, "PathText", 36, 0, 36, 0), "|", 30, UiPalette.Ink, align: TextAlign.Left);

        Button(card, "Export", "Export", new Vector2(-220, -400), UiPalette.Accent, panel.Export);
        Button(card, "Import", "Import", new Vector2(220, -400), UiPalette.Yes, panel.Import);
        Button(card, "OpenFolder", "Open folder", new Vector2(0, -560), UiPalette.Link, panel.OpenFolder);

        var status = UiBuilder.Pinned(card.Transform, "Status", new Vector2(0.5f, 1), new Vector2(860, 230), new Vector2(0, -650));
        panel.status = UiBuilder.Label(status, "", 32, UiPalette.Ink);
        panel.status.Wrap = true;

        var close = UiBuilder.Pinned(card.Transform, "Close", new Vector2(0.5f, 0), new Vector2(360, 120), new Vector2(0, 50));
        UiBuilder.RaisedButton(close, "Close", UiPalette.No, 48, panel.Close);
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
        var export = UiBuilder.Pinned(actions.Transform, "ExportProgress", new Vector2(0, 0.5f), new Vector2(245, 96), Vector2.Zero);
        UiBuilder.RaisedButton(export, "Export progress", UiPalette.Accent, 28, () =>
        {
            var panel = PanelOn(actions);
            panel.Open();
            panel.Export();
        });
        var import = UiBuilder.Pinned(actions.Transform, "ImportProgress", new Vector2(1, 0.5f), new Vector2(245, 96), Vector2.Zero);
        UiBuilder.RaisedButton(import, "Import progress", UiPalette.Yes, 28, () => PanelOn(actions).Open());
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
        var rect = UiBuilder.Pinned(card.Transform, name, new Vector2(0.5f, 1), new Vector2(400, 130), position);
        UiBuilder.RaisedButton(rect, caption, color, 40, onClick);
    }
}
