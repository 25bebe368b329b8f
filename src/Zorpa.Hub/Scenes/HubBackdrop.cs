using Zorpa.Common;
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The parts every hub-style screen shares: camera, sky gradient, title and coin chip.</summary>
public static class HubBackdrop
{
    /// <summary>Adds the main camera, cleared to the top colour of the sky.</summary>
    public static Camera Camera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.SkyTop;
        return camera;
    }

    /// <summary>Fills the canvas with the soft sky gradient.</summary>
    public static Image Sky(Transform canvas)
    {
        var rect = Kit.Stretched(canvas, "Background");
        return Kit.Image(rect, Sprite.Gradient("hub-sky", 4, 256, UiPalette.SkyTop, UiPalette.SkyBottom), Color.White);
    }

    /// <summary>The collection's name in bold white with a dark outline, centred at <paramref name="fromTop"/>.</summary>
    public static Text Title(Transform canvas, string value, float fontSize, float fromTop)
    {
        var rect = Kit.Pinned(canvas, "Title", new Vector2(0.5f, 1), new Vector2(1000, fontSize * 1.4f), new Vector2(0, -fromTop));
        var text = Kit.Label(rect, value, fontSize, Color.White, WaterTheme.Bold);
        text.OutlineColor = UiPalette.TitleOutline;
        // Wide outlines turn ragged on big letters; the shadow carries the rest.
        text.OutlineWidth = MathF.Min(fontSize / 14, 7);
        text.ShadowColor = UiPalette.TitleOutline.WithAlpha(0.35f);
        text.ShadowOffset = new Vector2(0, fontSize / 14);
        return text;
    }

    /// <summary>A white pill at the top right with a coin and the live coin balance.</summary>
    public static CoinBalance CoinChip(Transform canvas)
    {
        var chip = Kit.Pinned(canvas, "CoinChip", new Vector2(1, 1), new Vector2(270, 96), new Vector2(-36, -36));
        Kit.ShadowUnder(chip, new Vector2(0, -6), 0.6f);
        Kit.Image(chip, Kit.PillSprite, HubPalette.Chip);
        var coin = Kit.Pinned(chip.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(12, 0));
        Kit.Image(coin, Sprite.Icon("hub-coin", IconKind.Coin, 96, Color.White), Color.White);
        var amount = Kit.Pinned(chip.Transform, "Amount", new Vector2(0, 0.5f), new Vector2(170, 80), new Vector2(104, 0));
        var balance = chip.GameObject.AddComponent<CoinBalance>();
        balance.label = Kit.Label(amount, "0", 46, HubPalette.Ink, WaterTheme.Bold, align: TextAlign.Left);
        return balance;
    }

    /// <summary>A round gear button at the top left that opens the settings screen.</summary>
    public static Button SettingsGear(Transform canvas)
    {
        var gear = Kit.Pinned(canvas, "SettingsGear", new Vector2(0, 1), new Vector2(96, 96), new Vector2(36, -36));
        Kit.ShadowUnder(gear, new Vector2(0, -6), 0.6f);
        Kit.Image(gear, Kit.DiscFace, HubPalette.Chip, raycast: true);
        var icon = Kit.Stretched(gear.Transform, "Icon", 14, 14, 14, 14);
        Kit.Image(icon, Sprite.Icon("hub-gear", IconKind.Settings, 96, HubPalette.Ink), Color.White);
        var button = Kit.Clicky(gear.GameObject.AddComponent<Button>());
        var world = canvas.GameObject.World;
        button.OnClick += () => SettingsScreen.Ensure(world).Open();
        return button;
    }
}
