using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// A game's look for the <see cref="UiKit"/>: its palette, corner radius, raised button face, text styles
/// and click sound. Games keep one in a small theme file and build every screen through a kit made from it.
/// </summary>
public sealed record UiTheme
{
    /// <summary>Prefix of the sprites the kit paints for this theme ("pipe" gives "pipe-button").</summary>
    public required string Name { get; init; }

    /// <summary>The canvas size screens are laid out for.</summary>
    public Vector2 Reference { get; init; } = new(1080, 1920);

    /// <summary>True keeps the whole reference rect on screen at every aspect (narrow gets height, wide gets width).</summary>
    public bool FitInside { get; init; } = true;

    /// <summary>Corner radius of cards and raised buttons, in sprite pixels of 128.</summary>
    public float CornerRadius { get; init; } = 40;

    /// <summary>Corner radius of cards when it differs from the buttons'.</summary>
    public float? CardRadius { get; init; }

    /// <summary>The raised face of tinted buttons.</summary>
    public RaisedFace Face { get; init; } = new();

    /// <summary>The face of round icon buttons; null gives them the raised face.</summary>
    public Func<Sprite>? Disc { get; init; }

    /// <summary>Draws icons for <see cref="UiKit.Icon"/>; null paints white engine icons of <see cref="IconPixels"/>.</summary>
    public Func<IconKind, Sprite>? IconSprite { get; init; }
    public int IconPixels { get; init; } = 96;

    /// <summary>The icon's size as a share of its button's smaller side, and how far it sits above the centre.</summary>
    public float IconShare { get; init; } = 0.56f;
    public float IconLift { get; init; }
    public bool IconKeepsAspect { get; init; }

    /// <summary>Text of ordinary labels, headings and button captions.</summary>
    public TextStyle Body { get; init; } = TextStyle.Plain;
    public required TextStyle Heading { get; init; }
    public ButtonCaption Caption { get; init; } = new();

    /// <summary>The colour labels get when a call names none.</summary>
    public Color TextColor { get; init; } = Color.White;

    /// <summary>The deep ink of outlines and dark text.</summary>
    public Color Ink { get; init; } = new(0.15f, 0.12f, 0.25f);

    public Color CardColor { get; init; } = Color.White;

    /// <summary>The dimmer laid over the screen under a dialog; it takes every tap.</summary>
    public Color VeilColor { get; init; } = new(0, 0, 0, 0.55f);

    /// <summary>The banner behind a dialog's title.</summary>
    public Color DialogTitleColor { get; init; } = new(0.3f, 0.7f, 0.3f);

    /// <summary>A soft shadow laid under cards; null lays none.</summary>
    public CardShadow? CardShadow { get; init; }

    /// <summary>The keyboard focus ring.</summary>
    public Color FocusRing { get; init; } = new(1f, 0.86f, 0.25f);

    /// <summary>The size buttons dip to while pressed.</summary>
    public float PressedScale { get; init; } = 0.95f;

    /// <summary>Played on every button click before its handler; null is silent.</summary>
    public Action<World>? ClickSound { get; init; } = PlayClick;

    /// <summary>The collection's usual click.</summary>
    public static void PlayClick(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Audio.PlayOneShot("click", 0.7f);
    }
}

/// <summary>How button captions sit: lifted off the lip, with a shadow in a darker shade of the button.</summary>
public sealed record ButtonCaption
{
    public TextStyle Style { get; init; } = new() { Bold = true };

    /// <summary>How far the caption rect stops above the button's bottom (the lip).</summary>
    public float Lift { get; init; } = 10;

    /// <summary>The shadow's shade of the button colour; null keeps the style's own shadow.</summary>
    public float? ShadowShade { get; init; } = 0.55f;
    public float ShadowAlpha { get; init; } = 0.8f;
    public float ShadowDrop { get; init; } = 3;
}

/// <summary>A shadow laid under cards: colour, how much bigger than the card, and how far down.</summary>
public sealed record CardShadow(Color Color, float Grow, float Drop);
