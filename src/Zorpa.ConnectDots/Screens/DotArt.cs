/*
 * Creates the sprites in static field initialisers, so they are built when the type is initialised
 * and then reused by reference. White shapes and icons take their colour from the tint given to
 * DotUi.Image, while the sky, the board and the buttons carry colours of their own. The raised
 * buttons share one recipe, Raised, whose Lip height DotUi also uses to keep captions and icons
 * clear of the lip.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The sprites of connect dots, made once and shared by every screen.</summary>
public static class DotArt
{
    /// <summary>The height of a raised button's darker lip, in sprite pixels.</summary>
    public const int Lip = 10;

    /// <summary>
    /// Raised derives its slicing border from this radius as well, so the corners stay inside the
    /// border when it changes.
    /// </summary>
    private const int ButtonRadius = 34;

    public static readonly Sprite Sky = Sprite.Gradient("cd-sky", 8, 256, DotPalette.SkyTop, DotPalette.SkyBottom);
    public static readonly Sprite Card = Sprite.RoundedRect("cd-card", 128, 128, 44, Color.White);
    public static readonly Sprite BoardFace = Sprite.RoundedRect("cd-board", 128, 128, 36, DotPalette.Board);
    public static readonly Sprite CellFace = Sprite.RoundedRect("cd-cell", 64, 64, 10, Color.White);
    /// <summary>
    /// The radius leaves 96 - 2 * 47 = 2 straight pixels between the corners, so the ends are
    /// nearly half circles with a thin middle left to stretch.
    /// </summary>
    public static readonly Sprite Pill = Sprite.RoundedRect("cd-pill", 96, 96, 47, Color.White);

    /// <summary>A path piece: small corners, so it slices cleanly at the thickness of a path.</summary>
    public static readonly Sprite Link = Sprite.RoundedRect("cd-link", 24, 24, 11, Color.White);
    public static readonly Sprite Dot = Sprite.Circle("cd-dot", 128, Color.White, new Color(0, 0, 0, 0.35f), 5);
    public static readonly Sprite SoftDot = Sprite.Circle("cd-soft-dot", 128, Color.White);
    /// <summary>
    /// A flat fill that the caller tints: black for the fade masks, dark at 0.6 alpha for the panel
    /// veils.
    /// </summary>
    public static readonly Sprite Shade = Sprite.White;

    /// <summary>
    /// The colours are face top, face bottom and lip, darkening in that order. Raised reads only
    /// constants of this class, so the order of these fields does not matter.
    /// </summary>
    public static readonly Sprite GreenButton = Raised("cd-btn-green", new(0.42f, 0.86f, 0.36f), new(0.22f, 0.66f, 0.24f), new(0.12f, 0.45f, 0.16f));
    public static readonly Sprite BlueButton = Raised("cd-btn-blue", new(0.36f, 0.72f, 1f), new(0.2f, 0.48f, 0.92f), new(0.12f, 0.3f, 0.66f));
    public static readonly Sprite OrangeButton = Raised("cd-btn-orange", new(1f, 0.7f, 0.28f), new(1f, 0.49f, 0f), new(0.72f, 0.3f, 0.02f));
    public static readonly Sprite GreyButton = Raised("cd-btn-grey", new(0.7f, 0.7f, 0.74f), new(0.5f, 0.5f, 0.54f), new(0.34f, 0.34f, 0.38f));
    public static readonly Sprite WhiteButton = Raised("cd-btn-white", new(1f, 1f, 1f), new(0.9f, 0.9f, 0.95f), new(0.62f, 0.6f, 0.72f));
    public static readonly Sprite PurpleButton = Raised("cd-btn-purple", new(0.78f, 0.5f, 1f), new(0.58f, 0.3f, 0.9f), new(0.38f, 0.16f, 0.62f));
    public static readonly Sprite RedButton = Raised("cd-btn-red", new(1f, 0.45f, 0.45f), new(0.88f, 0.22f, 0.3f), new(0.6f, 0.1f, 0.18f));

    /// <summary>
    /// GameDotScene recolours Back and Home with ink, since white icons would not show on their
    /// white buttons.
    /// </summary>
    public static readonly Sprite Back = Sprite.Icon("cd-back", IconKind.ArrowLeft, 96, Color.White);
    public static readonly Sprite Home = Sprite.Icon("cd-home", IconKind.Home, 96, Color.White);
    public static readonly Sprite Restart = Sprite.Icon("cd-restart", IconKind.Restart, 96, Color.White);
    public static readonly Sprite Bulb = Sprite.Icon("cd-bulb", IconKind.HintBulb, 96, Color.White);
    public static readonly Sprite Star = Sprite.Icon("cd-star", IconKind.Star, 96, Color.White);
    public static readonly Sprite Check = Sprite.Icon("cd-check", IconKind.Check, 96, Color.White);
    public static readonly Sprite Lock = Sprite.Icon("cd-lock", IconKind.Lock, 96, Color.White);
    public static readonly Sprite Trophy = Sprite.Icon("cd-trophy", IconKind.Trophy, 96, Color.White);

    /// <summary>A face with a top-to-bottom gradient over a darker lip and a soft gloss, sliced to any size.</summary>
    public static Sprite Raised(string name, Color top, Color bottom, Color lip) =>
        Sprite.Custom(name, 128, 128, c =>
        {
            // The lip covers rows 10 to 128 and the face, painted over it, rows 0 to 118, so just
            // the last 10 rows of the lip stay visible.
            c.FillRoundedRect(0, Lip, 128, 128 - Lip, ButtonRadius, lip);
            c.FillRoundedRect(0, 0, 128, 128 - Lip, ButtonRadius, Paint.Vertical(top, bottom));
            c.FillRoundedRect(10, 6, 108, 30, new CornerRadii(ButtonRadius - 8, ButtonRadius - 8, 12, 12), Color.White.WithAlpha(0.22f));
        }, border: new SpriteBorder(ButtonRadius + 2, ButtonRadius + 2, ButtonRadius + 2, ButtonRadius + Lip + 2));
}
