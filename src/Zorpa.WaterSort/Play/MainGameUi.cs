using System.Globalization;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The bars of the play scene: menu, title, moves, clock or progress and restart on top; undo, extra bottle
/// and sound at the bottom. The board keeps clear of both (see the level manager's bar shares).
/// </summary>
public static class MainGameUi
{
    /// <summary>Height of the top bar in reference units.</summary>
    public const float TopBarHeight = 270;

    /// <summary>Height of the bottom bar in reference units.</summary>
    public const float BottomBarHeight = 230;

    private static readonly Color Pill = new(0.16f, 0.12f, 0.36f, 0.32f);
    private static readonly Color Soft = new(1, 1, 1, 0.8f);

    /// <summary>Builds the canvas with both bars and the panels, and wires them to <paramref name="manager"/>.</summary>
    public static Canvas Build(World world, LevelManager manager, Level level)
    {
        var canvas = UiBuilder.Canvas(world, "GameCanvas");
        var controls = canvas.GameObject.AddComponent<PlayControls>();
        manager.barsCanvas = canvas;
        manager.topBarHeight = TopBarHeight;
        manager.bottomBarHeight = BottomBarHeight;
        BuildTopBar(canvas.Transform, manager, level, controls);
        BuildBottomBar(canvas.Transform, manager, controls);
        MainGamePanels.Build(canvas.Transform, manager, level);
        return canvas;
    }

    private static void BuildTopBar(Transform canvas, LevelManager manager, Level level, PlayControls controls)
    {
        var bar = Band(canvas, "TopBar", top: true, TopBarHeight);
        IconButton(bar.Transform, "Back", PlayIcons.Home, null, new Vector2(0, 1), new Vector2(40, -36), new Vector2(150, 150), controls.Menu);
        IconButton(bar.Transform, "RestartButton", PlayIcons.Restart, null, new Vector2(1, 1), new Vector2(-40, -36), new Vector2(150, 150), controls.Restart);

        var number = UiBuilder.Pinned(bar.Transform, "LevelNumber", new Vector2(0.5f, 1), new Vector2(560, 120), new Vector2(0, -40));
        Title(number, "Level " + level.no.ToString(CultureInfo.InvariantCulture));
        manager.LevelNumber = number.GameObject;
        var challenge = UiBuilder.Pinned(bar.Transform, "ChallengeNumber", new Vector2(0.5f, 1), new Vector2(560, 120), new Vector2(0, -40));
        Title(challenge, "Challenge");
        challenge.GameObject.SetActive(false);
        manager.ChallengeNumber = challenge.GameObject;

        var moves = UiBuilder.Pinned(bar.Transform, "Moves", new Vector2(0.5f, 1), new Vector2(300, 76), new Vector2(-165, -172));
        UiBuilder.Image(moves, UiSprites.Pill, Pill);
        UiBuilder.Label(UiBuilder.Stretched(moves.Transform, "Caption", 26, 0, 130, 0), "MOVES", 32, Soft, bold: true, TextAlign.Left);
        manager.MoveCounterTxt = UiBuilder.Label(UiBuilder.Stretched(moves.Transform, "Count", 170, 0, 26, 0), "0", 50, Color.White, bold: true, TextAlign.Right);

        var timer = UiBuilder.Pinned(bar.Transform, "Timer", new Vector2(0.5f, 1), new Vector2(300, 76), new Vector2(165, -172));
        UiBuilder.Image(timer, UiSprites.Pill, Pill);
        UiBuilder.Label(UiBuilder.Stretched(timer.Transform, "Caption", 26, 0, 150, 0), "TIME", 32, Soft, bold: true, TextAlign.Left);
        manager.TimeTxt = UiBuilder.Label(UiBuilder.Stretched(timer.Transform, "Clock", 120, 0, 26, 0), "00:00", 50, Color.White, bold: true, TextAlign.Right);
        timer.GameObject.SetActive(false);
        manager.Timer = timer.GameObject;

        var progress = UiBuilder.Pinned(bar.Transform, "ProgressBar", new Vector2(0.5f, 1), new Vector2(300, 36), new Vector2(165, -192));
        var slider = UiBuilder.ProgressBar(progress, 0, 1, Pill, UiPalette.Yes);
        progress.GameObject.AddComponent<SortProgress>()._slider = slider;
        manager.ProgressBar = progress.GameObject;
    }

    private static void BuildBottomBar(Transform canvas, LevelManager manager, PlayControls controls)
    {
        var bar = Band(canvas, "BottomBar", top: false, BottomBarHeight);
        var size = new Vector2(230, 170);
        controls.UndoButton = IconButton(bar.Transform, "UndoButton", PlayIcons.Undo, "Undo", new Vector2(0.5f, 0), new Vector2(-270, 40), size, controls.Undo);
        var add = IconButton(bar.Transform, "AddBottleButton", PlayIcons.Plus, "Bottle", new Vector2(0.5f, 0), new Vector2(0, 40), size, controls.AddBottle);
        manager.AddBottle = add.GameObject;
        var sound = IconButton(bar.Transform, "SoundButton", PlayIcons.Speaker, "Sound", new Vector2(0.5f, 0), new Vector2(270, 40), size, null);
        var toggle = sound.GameObject.AddComponent<SoundButton>();
        toggle._button = sound;
        toggle._soundEnableAndDisableSprites = [PlayIcons.Speaker, PlayIcons.SpeakerOff];
        toggle._icon = sound.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
    }

    private static RectTransform Band(Transform canvas, string name, bool top, float height)
    {
        var rt = canvas.GameObject.World.CreateObject(name, canvas).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    private static void Title(RectTransform rect, string value)
    {
        var text = UiBuilder.Label(rect, value, 84, Color.White, bold: true);
        text.OutlineColor = UiPalette.TitleOutline;
        text.OutlineWidth = 6;
    }

    /// <summary>A raised button with an icon, and a caption under it when one is given.</summary>
    internal static Button IconButton(Transform parent, string name, Sprite icon, string? caption, Vector2 anchor, Vector2 position,
        Vector2 size, Action? onClick)
    {
        var rect = UiBuilder.Pinned(parent, name, anchor, size, position);
        UiBuilder.Image(rect, UiSprites.Button, UiPalette.Accent, raycast: true);
        var button = UiBuilder.Clicky(rect.GameObject.AddComponent<Button>());
        if (onClick != null) button.OnClick += onClick;
        var iconRect = caption == null
            ? UiBuilder.Stretched(rect.Transform, "Icon", 30, 26, 30, 36)
            : UiBuilder.Stretched(rect.Transform, "Icon", 40, 16, 40, 70);
        UiBuilder.Image(iconRect, icon, Color.White).PreserveAspect = true;
        if (caption != null)
        {
            var label = UiBuilder.Label(UiBuilder.Stretched(rect.Transform, "Label", 0, size.Y - 64, 0, 14), caption, 38, Color.White, bold: true);
            label.ShadowColor = UiPalette.Accent.Shade(0.55f).WithAlpha(0.8f);
            label.ShadowOffset = new Vector2(0, 3);
        }
        return button;
    }
}
