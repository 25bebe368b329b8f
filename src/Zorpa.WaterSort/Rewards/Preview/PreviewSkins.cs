/*
 * Builds a scene for trying skins on: a camera, a wallpaper, four bottles and three buttons over
 * them. A button press advances one selection in the world's settings store, then Refresh
 * re-applies the skins and rewrites the name label from that store. The selections live only in
 * the store, so they outlast a press and are seen by other code that reads the same keys.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The skins preview: four bottles in the world over the selected wallpaper, all dressed by their
/// <see cref="BottleChange"/>, with buttons that step the bottle, cap and wallpaper selections.
/// </summary>
internal static class PreviewSkins
{
    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var wallpaper = world.CreateObject("Wallpaper").AddComponent<SpriteRenderer>();
        wallpaper.SortingOrder = -10;
        // At 100 pixels per unit this makes the wallpaper 10.2 units high, slightly more than the
        // 10 units the camera sees; a height of 2040 pixels gives a scale of 0.5.
        wallpaper.Transform.LocalScale = new Vector3(10.2f / SkinCatalog.WallpaperSize.Y * 100, 10.2f / SkinCatalog.WallpaperSize.Y * 100, 1);
        var background = wallpaper.GameObject.AddComponent<BackGroundScreen>();
        background.BG = wallpaper;
        // Colour numbers from the bottom up, one list per bottle. PreviewBottle spaces layers for
        // four to a bottle, so the shorter lists leave room at the top.
        int[][] layers = [[0, 5, 2, 3], [6, 6, 1], [4, 8, 8, 7], [9, 10]];
        var bottles = new List<BottleChange>();
        // The x positions are -2.1, -0.7, 0.7 and 2.1, which centres the row.
        for (var i = 0; i < layers.Length; i++)
            bottles.Add(PreviewBottle.Build(world, new Vector2(-2.1f + i * 1.4f, 0.6f), layers[i]));

        var canvas = RewardUi.Canvas(world, "Skins Canvas");
        var prefs = world.Prefs;
        var label = RewardUi.Caption(canvas.Transform, "SkinName", "", new Vector2(1000, 100), new Vector2(0, 760), 64, Color.White);
        void Refresh()
        {
            foreach (var b in bottles) b.Apply();
            background.Apply();
            label.Value = SkinCatalog.At(SkinCatalog.BottleNames, prefs.GetInt(RewardKeys.SelectBottle, 0)) + " / "
                + SkinCatalog.At(SkinCatalog.CapNames, prefs.GetInt(RewardKeys.SelectCap, 0));
        }
        void Step(string key, int count)
        {
            // The remainder wraps the last item back to 0: with 15 items, 14 goes to 0. The write
            // must come before Refresh, which reads the store.
            prefs.SetInt(key, (prefs.GetInt(key, 0) + 1) % count);
            Refresh();
        }
        var bottle = RewardUi.Button(canvas.Transform, "NextBottle", "BOTTLE", new Vector2(300, 140), new Vector2(-330, -760), RewardUi.Blue, 52);
        bottle.OnClick += () => Step(RewardKeys.SelectBottle, SkinCatalog.Bottles.Count);
        var cap = RewardUi.Button(canvas.Transform, "NextCap", "CAP", new Vector2(300, 140), new Vector2(0, -760), RewardUi.Pink, 52);
        cap.OnClick += () => Step(RewardKeys.SelectCap, SkinCatalog.BottlesCap.Count);
        var paper = RewardUi.Button(canvas.Transform, "NextWallpaper", "WALLPAPER", new Vector2(300, 140), new Vector2(330, -760), RewardUi.Purple, 44);
        paper.OnClick += () => Step(RewardKeys.SelectWallPaper, SkinCatalog.WallPapers.Count);
        // The label is created empty, so this first call fills it before any button is pressed.
        Refresh();
    }
}
