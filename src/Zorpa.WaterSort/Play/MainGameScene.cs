using System.Globalization;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds "MainGame", the water sort's play scene. Until the board is in, it says the game is on its way,
/// names the level that was chosen and leads back to the hub.
/// </summary>
public static class MainGameScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "MainGame";

    /// <summary>Builds the play scene in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = UiPalette.SkyTop;
        var canvas = UiBuilder.Canvas(world, "GameCanvas");
        var sky = UiBuilder.Stretched(canvas.Transform, "Background");
        UiBuilder.Image(sky, Sprite.Gradient("game-sky", 4, 256, UiPalette.SkyTop, UiPalette.SkyBottom), Color.White);
        var card = UiBuilder.Pinned(canvas.Transform, "Card", new Vector2(0.5f), new Vector2(860, 560), Vector2.Zero);
        UiBuilder.ShadowUnder(card, new Vector2(0, -12));
        UiBuilder.Image(card, UiSprites.Card, Color.White);
        var message = UiBuilder.Pinned(card.Transform, "Message", new Vector2(0.5f, 1), new Vector2(780, 100), new Vector2(0, -70));
        UiBuilder.Label(message, "Water sort is on its way", 56, UiPalette.Ink, bold: true);
        var level = GameManagerColorSort.LoadGameData?.Level.no ?? 0;
        var chosen = UiBuilder.Pinned(card.Transform, "Chosen", new Vector2(0.5f, 1), new Vector2(780, 80), new Vector2(0, -190));
        UiBuilder.Label(chosen, level > 0 ? "Level " + level.ToString(CultureInfo.InvariantCulture) + " is waiting for you" : "", 42, UiPalette.InkSoft);
        var back = UiBuilder.Pinned(card.Transform, "Back", new Vector2(0.5f, 0), new Vector2(420, 140), new Vector2(0, 70));
        UiBuilder.RaisedButton(back, "Back", UiPalette.Accent, 58, () => GameManagerColorSort.LoadScene("MainMenu", true, 1));
        SharedPanels.Build(world);
        WaterSortManagers.Ensure(world);
    }
}
