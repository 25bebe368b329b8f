using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>The sprites of the house ads, made once per game and shared by every view that shows it.</summary>
internal sealed class HouseAdArt
{
    private readonly Dictionary<(string Game, string Part), Sprite> _sprites = [];

    /// <summary>A rounded, soft-cornered white shape for tags, pills and buttons; tint it.</summary>
    public Sprite Pill { get; } = Sprite.RoundedRect("house-ad-pill", 96, 96, 46, Color.White);

    /// <summary>A small rounded shape for the "AD" tags; tint it.</summary>
    public Sprite Tag { get; } = Sprite.RoundedRect("house-ad-tag", 40, 40, 14, Color.White);

    /// <summary>A thin rounded bar for the reward progress; tint it.</summary>
    public Sprite Bar { get; } = Sprite.RoundedRect("house-ad-bar", 16, 16, 7, Color.White);

    /// <summary>A round backdrop for the close button.</summary>
    public Sprite Round { get; } = Sprite.Circle("house-ad-round", 128, Color.White);

    /// <summary>The close cross.</summary>
    public Sprite Cross { get; } = Sprite.Icon("house-ad-close", IconKind.Close, 96, Color.White);

    /// <summary>The game's picture.</summary>
    public Sprite Picture(HouseAd ad) =>
        Get(ad, "picture", () => Sprite.Custom("house-ad-" + ad.Game, 256, 256, c => HouseAdPainter.Paint(c, ad)));

    /// <summary>The game's background: its two colours top to bottom, with rounded corners for 9-slicing.</summary>
    public Sprite Card(HouseAd ad) =>
        Get(ad, "card", () => Sprite.RoundedRect("house-ad-card-" + ad.Game, 96, 320, 40, Paint.Vertical(ad.Top, ad.Bottom)));

    /// <summary>The game's strip background for banners: its colours left to right.</summary>
    public Sprite Strip(HouseAd ad) =>
        Get(ad, "strip", () => Sprite.Custom("house-ad-strip-" + ad.Game, 256, 32,
            c => c.FillRect(0, 0, 256, 32, Paint.Horizontal(ad.Top, ad.Bottom))));

    private Sprite Get(HouseAd ad, string part, Func<Sprite> make)
    {
        if (!_sprites.TryGetValue((ad.Game, part), out var sprite))
        {
            sprite = make();
            _sprites[(ad.Game, part)] = sprite;
        }
        return sprite;
    }
}
