/*
 * Builds the start-up screen and sets up what it needs to move on. Build first makes sure of the
 * run-long ad services, then lays out camera, sky, title, tagline and pictures on one canvas. The
 * Splash component it adds leaves the scene: its Start asks for the "MainMenu" scene.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>Builds "Splash": the collection's name and three of its pictures on the sky, then on to the hub.</summary>
public static class SplashScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Splash";

    /// <summary>Builds the splash in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        HubStart.EnsureServices(world);
        HubBackdrop.Camera(world);
        var canvas = Kit.Canvas(world, "SplashCanvas");
        HubBackdrop.Sky(canvas.Transform);
        HubBackdrop.Title(canvas.Transform, "Zorpa", 190, 620);
        var tagline = Kit.Pinned(canvas.Transform, "Tagline", new Vector2(0.5f, 1), new Vector2(1000, 80), new Vector2(0, -880));
        Kit.Label(tagline, "Puzzles", 70, UiPalette.TitleOutline, WaterTheme.Bold);
        Sprite[] pictures = [GamePictures.WaterSort(), GamePictures.ConnectDots(), GamePictures.HexPuzzle()];
        for (var i = 0; i < pictures.Length; i++)
        {
            // The index is centred on the middle picture: i = 0, 1, 2 gives x offsets -320, 0 and
            // 320, so 300-wide pictures stand 20 units apart.
            var rect = Kit.Pinned(canvas.Transform, "Picture" + i, new Vector2(0.5f, 1), new Vector2(300, 210), new Vector2((i - 1) * 320, -1040));
            Kit.Image(rect, pictures[i], Color.White).PreserveAspect = true;
        }
        world.CreateObject("Splash").AddComponent<Splash>();
        SharedPanels.Build(world);
        WaterSortManagers.Ensure(world);
    }
}
