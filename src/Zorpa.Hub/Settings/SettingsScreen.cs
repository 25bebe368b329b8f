using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// The settings screen: laid over whatever is showing (the hub's gear or F10 from any scene) and closed by
/// BACK or Esc, so the player is back where they were. Every row applies and stores its setting at once.
/// </summary>
public static class SettingsScreen
{
    /// <summary>The object name of the screen's canvas while it is open.</summary>
    public const string CanvasName = "SettingsCanvas";

    /// <summary>The object name of the row where progress actions (export, import) go.</summary>
    public const string ProgressRowName = "ProgressRow";

    private const float RowHeight = 118;
    private const float PanelWidth = 900;

    /// <summary>Makes sure the run has the lasting object that opens the screen on F10.</summary>
    public static SettingsOpener Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var opener = world.Services.Get<SettingsOpener>();
        if (opener is { IsDestroyed: false }) return opener;
        var go = world.CreateObject("SettingsOpener");
        world.Scenes.DontDestroyOnLoad(go);
        opener = go.AddComponent<SettingsOpener>();
        world.Services.Add(opener);
        return opener;
    }

    /// <summary>Wraps every scene of the list so that each makes sure of the opener before it builds.</summary>
    public static SceneList WithOpener(SceneList scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var wrapped = new SceneList();
        foreach (var e in scenes.Entries)
        {
            var build = e.Builder;
            wrapped.Add(e.BuildIndex, e.Name, w =>
            {
                Ensure(w);
                build(w);
            });
        }
        return wrapped;
    }

    /// <summary>Builds the screen's canvas; <paramref name="close"/> runs on BACK.</summary>
    internal static Canvas Build(World world, Action close)
    {
        var canvas = Kit.Canvas(world, CanvasName, 100);
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var veil = Kit.Stretched(canvas.Transform, "Veil");
        Kit.Image(veil, null, UiPalette.Veil, raycast: true);

        var rows = Rows();
        var height = 250 + rows.Count * RowHeight + 200;
        var panel = Kit.Pinned(canvas.Transform, "SettingsPanel", new Vector2(0.5f), new Vector2(PanelWidth, height), Vector2.Zero);
        panel.GameObject.AddComponent<FitContent>().DesignSize = panel.SizeDelta;
        Kit.ShadowUnder(panel, new Vector2(0, -10), 0.8f);
        Kit.Image(panel, Kit.CardSprite, Color.White, raycast: true);
        var title = Kit.Pinned(panel.Transform, "Title", new Vector2(0.5f, 1), new Vector2(PanelWidth, 120), new Vector2(0, -50));
        Kit.Label(title, "Settings", 72, UiPalette.TitleOutline, WaterTheme.Bold);

        var y = -220f;
        foreach (var row in rows)
        {
            row(panel.Transform, y);
            y -= RowHeight;
        }

        var back = Kit.Pinned(panel.Transform, "Back", new Vector2(0.5f, 0), new Vector2(420, 120), new Vector2(0, 60));
        Kit.Button(back, "BACK", UiPalette.Accent, 52, close);
        return canvas;
    }

    private static List<Action<Transform, float>> Rows() =>
    [
        (p, y) => Volume(p, y, "Sound effects", GameSetting.EffectsVolume),
        (p, y) => Volume(p, y, "Music", GameSetting.MusicVolume),
        (p, y) => Switch(p, y, "Full screen", GameSetting.FullScreen),
        (p, y) => Switch(p, y, "Reduce motion", GameSetting.ReduceMotion),
        (p, y) => Switch(p, y, "Colour marks", GameSetting.ColourMarks),
        (p, y) => Switch(p, y, "Relax mode", GameSetting.RelaxMode),
        (p, y) => Switch(p, y, "Quick play", GameSetting.QuickPlay),
        Progress,
    ];

    private static void Volume(Transform panel, float y, string name, GameSetting setting)
    {
        var row = Row(panel, setting + "Row", y);
        var caption = Kit.Pinned(row.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(300, 90), new Vector2(60, 0));
        Kit.Label(caption, name, 40, UiPalette.Ink, WaterTheme.Bold, align: TextAlign.Left);
        var track = Kit.Pinned(row.Transform, setting + "Slider", new Vector2(0, 0.5f), new Vector2(320, 44), new Vector2(340, 0));
        Kit.Image(track, Kit.PillSprite, HubPalette.SliderBack, raycast: true);
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = Kit.Stretched(track.Transform, "Fill", 4, 4, 4, 4);
        Kit.Image(fill, Kit.PillSprite, HubPalette.SliderFill);
        // The handle spans the track's height: 20 more makes a 64 x 64 knob.
        var knob = Kit.Pinned(track.Transform, "Knob", new Vector2(0, 0.5f), new Vector2(64, 20), Vector2.Zero);
        Kit.Image(knob, Kit.DiscFace, UiPalette.Accent);
        slider.MinValue = 0;
        slider.MaxValue = SettingsService.MaxVolume;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = knob;
        var value = Kit.Pinned(row.Transform, "Value", new Vector2(1, 0.5f), new Vector2(130, 90), new Vector2(-40, 0));
        var volume = row.GameObject.AddComponent<SettingsVolume>();
        volume.slider = slider;
        volume.setting = setting;
        volume.value = Kit.Label(value, "100%", 38, UiPalette.InkSoft, WaterTheme.Bold, align: TextAlign.Right);
    }

    private static void Switch(Transform panel, float y, string name, GameSetting setting)
    {
        var row = Row(panel, setting + "Row", y);
        var pill = Kit.Pinned(row.Transform, setting.ToString(), new Vector2(0.5f), new Vector2(PanelWidth - 120, 96), Vector2.Zero);
        Kit.Image(pill, Kit.PillSprite, HubPalette.SliderBack, raycast: true);
        var toggle = pill.GameObject.AddComponent<SettingsSwitch>();
        toggle.setting = setting;
        toggle.caption = name;
        toggle.label = Kit.Label(pill, SettingsSwitch.Caption(name, false), 40, UiPalette.Ink, WaterTheme.Bold);
        Kit.Clicky(pill.GameObject.AddComponent<Button>()).OnClick += toggle.Flip;
    }

    // Progress actions (export and import of the player's progress) are laid out in this row's "Actions" child.
    private static void Progress(Transform panel, float y)
    {
        var row = Row(panel, ProgressRowName, y);
        var caption = Kit.Pinned(row.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(300, 90), new Vector2(60, 0));
        Kit.Label(caption, "Progress", 40, UiPalette.Ink, WaterTheme.Bold, align: TextAlign.Left);
        var actions = Kit.Pinned(row.Transform, "Actions", new Vector2(1, 0.5f), new Vector2(PanelWidth - 400, 96), new Vector2(-60, 0));
        Zorpa.Hub.Progress.ProgressPanelView.RowButtons(actions);
    }

    private static RectTransform Row(Transform panel, string name, float y)
    {
        var row = Kit.Pinned(panel, name, new Vector2(0.5f, 1), new Vector2(PanelWidth, RowHeight), new Vector2(0, y));
        return row;
    }
}
