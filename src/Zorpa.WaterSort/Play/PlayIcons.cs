using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The icons and wallpaper of the play scene, painted once per run when first drawn.</summary>
public static class PlayIcons
{
    public static readonly Sprite Home = Sprite.Icon("play-home", IconKind.Home, 96, Color.White);
    public static readonly Sprite Restart = Sprite.Icon("play-restart", IconKind.Restart, 96, Color.White);
    public static readonly Sprite Undo = Sprite.Icon("play-undo", IconKind.Undo, 96, Color.White);
    public static readonly Sprite Plus = Sprite.Icon("play-plus", IconKind.Plus, 96, Color.White);
    public static readonly Sprite Speaker = Sprite.Icon("play-speaker", IconKind.Speaker, 96, Color.White);
    public static readonly Sprite SpeakerOff = Sprite.Icon("play-speaker-off", IconKind.SpeakerOff, 96, Color.White);
    public static readonly Sprite Bulb = Sprite.Icon("play-bulb", IconKind.HintBulb, 96, Color.White);
    public static readonly Sprite Play = Sprite.Icon("play-video", IconKind.Play, 96, Color.White);
    public static readonly Sprite Coin = Sprite.Icon("play-coin", IconKind.Coin, 96, Color.White);
    public static readonly Sprite Trophy = Sprite.Icon("play-trophy", IconKind.Trophy, 160, Color.FromHex("#F5B82E"));

    /// <summary>The tutorial hand, its fingertip at the pivot so it can be placed on what it points at.</summary>
    public static readonly Sprite Hand = Sprite.Icon("play-hand", IconKind.Hand, 128, Color.White,
        pivot: new System.Numerics.Vector2(0.42f, 0.87f));

    /// <summary>Wallpaper 0: the collection's soft sky gradient.</summary>
    public static readonly Sprite Wallpaper = Sprite.Gradient("wallpaper-0", 8, 256, UiPalette.SkyTop, UiPalette.SkyBottom);
}
