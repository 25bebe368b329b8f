using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The shared white shapes screens tint: cards, soft shadows, pills and raised buttons. Each is painted once
/// per run when first drawn and nine-sliced, so one sprite serves every size.
/// </summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRect("ui-card", 128, 128, 40, Color.White));
    private static readonly Lazy<Sprite> PillSprite = new(() => Sprite.RoundedRect("ui-pill", 96, 96, 47, Color.White));
    private static readonly Lazy<Sprite> ShadowSprite = new(MakeShadow);
    private static readonly Lazy<Sprite> ButtonSprite = new(MakeButton);
    private static readonly Lazy<Sprite> CircleSprite = new(() => Sprite.Circle("ui-circle", 96, Color.White));

    /// <summary>A white card with 40-pixel corners.</summary>
    public static Sprite Card => CardSprite.Value;

    /// <summary>A white bar whose ends are half circles at heights up to 94 pixels.</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>A soft dark glow to lay under a card, <see cref="ShadowSpread"/> wider on every side.</summary>
    public static Sprite Shadow => ShadowSprite.Value;

    /// <summary>A white raised button with a darker lip along its bottom edge.</summary>
    public static Sprite Button => ButtonSprite.Value;

    /// <summary>A white disc.</summary>
    public static Sprite Circle => CircleSprite.Value;

    /// <summary>How far the shadow reaches beyond the card it lies under, in pixels.</summary>
    public const float ShadowSpread = 24;

    private static Sprite MakeShadow()
    {
        const int size = 160;
        const float spread = ShadowSpread;
        return Sprite.Custom("ui-shadow", size, size, c =>
        {
            // Stacked faint rounded rects fall off towards the rim like a blur would.
            const int steps = 12;
            for (var i = 0; i < steps; i++)
            {
                var inset = spread * i / steps;
                c.FillRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, 40 + spread - inset, new Color(0, 0, 0, 0.035f));
            }
        }, border: SpriteBorder.All(spread + 44));
    }

    private static Sprite MakeButton()
    {
        const int size = 128;
        const float lip = 10;
        return Sprite.Custom("ui-button", size, size, c =>
        {
            // The body sits a little below white so the highlight can still lighten a tinted button.
            c.FillRoundedRect(0, lip, size, size - lip, 40, new Color(0.66f, 0.66f, 0.66f));
            c.FillRoundedRect(0, 0, size, size - lip, 40, new Color(0.9f, 0.9f, 0.9f));
            c.FillRoundedRect(16, 7, size - 32, 16, 8, new Color(1, 1, 1, 0.6f));
        }, border: new SpriteBorder(44, 44, 44, 48));
    }
}
