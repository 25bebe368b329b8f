using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The menus' procedural pictures. Panels, buttons and tiles are 9-sliced, so one small picture serves
/// every size; raised pictures carry a darker lip under their face, which is what sinks when pressed.
/// </summary>
public static partial class MenuArt
{
    /// <summary>Height in pixels of the lip under a raised face.</summary>
    public const int Lip = 10;

    /// <summary>Corner radius of raised buttons and tiles, in pixels (slice units).</summary>
    public const int ButtonRadius = 30;

    /// <summary>Corner radius of cards and panels.</summary>
    public const int CardRadius = 36;

    /// <summary>How far a soft shadow reaches past the card it sits under.</summary>
    public const int ShadowSpread = 18;

    public static readonly Sprite Background = Sprite.Gradient("ws-menu-sky", 16, 512, MenuPalette.SkyTop, MenuPalette.SkyBottom);

    public static readonly Sprite Card = Sprite.RoundedRect("ws-card", 96, 96, CardRadius, MenuPalette.Card);

    public static readonly Sprite CardSoft = Sprite.RoundedRect("ws-card-soft", 96, 96, CardRadius, MenuPalette.CardSoft);

    public static readonly Sprite Shadow = SoftShadow("ws-shadow", CardRadius);

    public static readonly Sprite Veil = Sprite.White;

    public static readonly Sprite PlayButton = Raised("ws-btn-play", MenuPalette.PlayTop, MenuPalette.PlayBottom, MenuPalette.PlayLip);

    public static readonly Sprite ChallengeButton =
        Raised("ws-btn-challenge", MenuPalette.ChallengeTop, MenuPalette.ChallengeBottom, MenuPalette.ChallengeLip);

    public static readonly Sprite BlueButton = Raised("ws-btn-blue", MenuPalette.BlueTop, MenuPalette.BlueBottom, MenuPalette.BlueLip);

    public static readonly Sprite WhiteButton = Raised("ws-btn-white", MenuPalette.Card, MenuPalette.CardSoft, MenuPalette.GreyTop);

    /// <summary>The locked look of a level tile, under its fill.</summary>
    public static readonly Sprite TileLocked = Raised("ws-tile-locked", MenuPalette.GreyTop, MenuPalette.GreyBottom, MenuPalette.GreyLip);

    /// <summary>The fill of an open level tile, faded out when the tile is locked.</summary>
    public static readonly Sprite TileOpen = Raised("ws-tile-open", MenuPalette.BlueTop, MenuPalette.BlueBottom, MenuPalette.BlueLip);

    /// <summary>The fill of the next level to play.</summary>
    public static readonly Sprite TileNext = Raised("ws-tile-next", MenuPalette.GoldTop, MenuPalette.GoldBottom, MenuPalette.GoldLip);

    public static readonly Sprite Glow = Sprite.Custom("ws-glow", 160, 160, c =>
    {
        for (var i = 0; i < 16; i++)
            c.FillRoundedRect(i * 1.5f, i * 1.5f, 160 - i * 3, 160 - i * 3, 48 - i, MenuPalette.GoldTop.WithAlpha(0.05f));
    }, border: SpriteBorder.All(56));

    public static readonly Sprite Badge = Sprite.Circle("ws-badge", 64, MenuPalette.Done, Color.White, 5);

    public static readonly Sprite LockBadge = Sprite.Circle("ws-lock-badge", 64, MenuPalette.LockIcon, Color.White, 5);

    public static readonly Sprite Pill = Sprite.RoundedRect("ws-pill", 96, 96, 47, Color.White);

    public static readonly Sprite CoinChip = Sprite.RoundedRect("ws-chip", 64, 64, 24, MenuPalette.Ink.WithAlpha(0.18f));

    public static readonly Sprite Coin = Sprite.Icon("ws-coin", IconKind.Coin, 96, Color.White);
    public static readonly Sprite Lock = Sprite.Icon("ws-lock", IconKind.Lock, 96, Color.White);
    public static readonly Sprite Star = Sprite.Icon("ws-star", IconKind.Star, 96, Color.White);
    public static readonly Sprite Check = Sprite.Icon("ws-check", IconKind.Check, 96, Color.White);
    public static readonly Sprite Play = Sprite.Icon("ws-play", IconKind.Play, 96, Color.White);
    public static readonly Sprite Home = Sprite.Icon("ws-home", IconKind.Home, 96, Color.White);
    public static readonly Sprite Back = Sprite.Icon("ws-back", IconKind.ArrowLeft, 96, Color.White);
    public static readonly Sprite Close = Sprite.Icon("ws-close", IconKind.Close, 96, Color.White);
    public static readonly Sprite Trophy = Sprite.Icon("ws-trophy", IconKind.Trophy, 96, Color.White);
    public static readonly Sprite Speaker = Sprite.Icon("ws-speaker", IconKind.Speaker, 96, Color.White);
    public static readonly Sprite SpeakerOff = Sprite.Icon("ws-speaker-off", IconKind.SpeakerOff, 96, Color.White);
    public static readonly Sprite Heart = Sprite.Icon("ws-heart", IconKind.Heart, 96, Color.White);

    /// <summary>
    /// A face with a top-to-bottom gradient over a darker lip, with a soft gloss along the top. Sliced so
    /// the corners and lip keep their size on any button.
    /// </summary>
    public static Sprite Raised(string name, Color top, Color bottom, Color lip) =>
        Sprite.Custom(name, 128, 128, c =>
        {
            c.FillRoundedRect(0, Lip, 128, 128 - Lip, ButtonRadius, lip);
            c.FillRoundedRect(0, 0, 128, 128 - Lip, ButtonRadius, Paint.Vertical(top, bottom));
            c.FillRoundedRect(10, 6, 108, 30, new CornerRadii(ButtonRadius - 8, ButtonRadius - 8, 12, 12), Color.White.WithAlpha(0.22f));
        }, border: new SpriteBorder(ButtonRadius + 2, ButtonRadius + 2, ButtonRadius + 2, ButtonRadius + Lip + 2));

    /// <summary>A shadow that fades out over <see cref="ShadowSpread"/> pixels around a rounded card.</summary>
    private static Sprite SoftShadow(string name, float radius)
    {
        const int size = 160;
        var steps = ShadowSpread;
        return Sprite.Custom(name, size, size, c =>
        {
            for (var i = 0; i < steps; i++)
            {
                var inset = i;
                c.FillRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, radius + steps - i,
                    MenuPalette.Shadow.WithAlpha(MenuPalette.Shadow.A / steps));
            }
        }, border: SpriteBorder.All(radius + ShadowSpread + 2));
    }
}
