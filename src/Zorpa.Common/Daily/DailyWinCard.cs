using System.Numerics;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.Common.Daily;

/// <summary>
/// The card over a won daily puzzle, built with the game's kit: the day's title, "Solved!", the stars once the
/// solver's rating arrives, "Perfect!" when the player matched it, and HOME back to the hub. No coins, no next level.
/// </summary>
public sealed class DailyWinCard : Component
{
    public const string Solved = "Solved!";
    public const string PerfectLine = "Perfect!";

    public StarRow Stars = null!;
    public Text Line = null!;

    /// <summary>Builds the hidden card on <paramref name="canvas"/>; HOME calls <paramref name="home"/>.</summary>
    public static DailyWinCard Build(UiKit kit, Transform canvas, string title, Action home)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Veil(canvas, "DailyWinCard");
        var card = kit.Card(root.Transform, "Card", UiAnchor.Middle, new Vector2(860, 760));
        var win = root.GameObject.AddComponent<DailyWinCard>();
        // Dark text on the white card, without the rims a theme gives text over its own backgrounds.
        var bold = TextStyle.Plain.Strong;
        kit.Label(kit.Pinned(card.Transform, "Title", UiAnchor.Top, new Vector2(800, 110), new Vector2(0, -40)), title, 66, kit.Theme.Ink, bold);
        kit.Label(kit.Pinned(card.Transform, "Solved", UiAnchor.Top, new Vector2(800, 90), new Vector2(0, -160)), Solved, 56, kit.Theme.Ink, bold);
        win.Stars = StarRow.Build(kit, kit.Pinned(card.Transform, "Stars", UiAnchor.Top, new Vector2(480, 150), new Vector2(0, -270)));
        win.Line = kit.Label(kit.Pinned(card.Transform, "Rating", UiAnchor.Top, new Vector2(800, 80), new Vector2(0, -440)), "", 52, new Color(0.13f, 0.62f, 0.33f), bold);
        kit.Button(kit.Pinned(card.Transform, "Home", UiAnchor.Bottom, new Vector2(420, 140), new Vector2(0, 50)), "HOME", new Color(0.3f, 0.7f, 0.35f), 56, home);
        root.GameObject.SetActive(false);
        return win;
    }

    /// <summary>Shows the card, its stars still to come.</summary>
    public void Open() => UiKit.Open(GameObject);

    /// <summary>Lights the stars of the rating and says "Perfect!" when the player matched the solver.</summary>
    public void Rated(PuzzleRating rating)
    {
        ArgumentNullException.ThrowIfNull(rating);
        Stars.Show(rating.Stars);
        Line.Value = rating.Perfect ? PerfectLine : $"Best {rating.Best}, yours {rating.Score}";
    }
}
