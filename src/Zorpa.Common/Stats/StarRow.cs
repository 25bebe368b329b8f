using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common.Stats;

/// <summary>Three stars side by side, lit up to a count: the stars of a won level in lists and on win cards.</summary>
public sealed class StarRow : Component
{
    public static readonly Color Lit = new(1f, 0.78f, 0.16f);

    public Image[] Stars = [];
    public Color Unlit = new(0, 0, 0, 0.18f);

    /// <summary>The number of stars lit, 0 to 3.</summary>
    public int Count { get; private set; }

    /// <summary>Three star images of the kit's star icon across <paramref name="rect"/>, none lit.</summary>
    public static StarRow Build(UiKit kit, RectTransform rect, Color? unlit = null)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(rect);
        var row = rect.GameObject.AddComponent<StarRow>();
        if (unlit is { } u) row.Unlit = u;
        var side = MathF.Min(rect.SizeDelta.Y, rect.SizeDelta.X / 3.2f);
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var star = kit.Centered(rect.Transform, "Star" + i, UiAnchor.Middle, new Vector2(side), new Vector2((i - 1) * side * 1.05f, 0));
            stars[i] = kit.Image(star, kit.Icon(IconKind.Star), row.Unlit);
        }
        row.Stars = stars;
        return row;
    }

    /// <summary>Lights the first <paramref name="count"/> stars.</summary>
    public void Show(int count)
    {
        Count = Math.Clamp(count, 0, 3);
        for (var i = 0; i < Stars.Length; i++) Stars[i].Color = i < Count ? Lit : Unlit;
    }
}
