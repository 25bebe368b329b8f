/*
 * Lays out the card at the top of the level screen in one call and hands the parts that change
 * during play to the LevelScreen. It keeps no state and updates nothing afterwards, so the texts
 * written here only stand until the screen replaces them. Objects made later are drawn over
 * earlier ones, which fixes the order of track, fill, stars and score.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Builds the bar above the board: level number, moves left, the goal, the score with its star marks.</summary>
public static class LevelHud
{
    /// <summary>Width of the score bar's track in reference units.</summary>
    public const float BarWidth = 900;

    public static void Build(Transform canvas, LevelScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var bar = Kit.Card(canvas, "GoalBar", new Vector2(0.5f, 1), new Vector2(1000, 380), new Vector2(0, -250));
        screen.LevelText = Kit.Label(Kit.Centered(bar.Transform, "LevelNo", new Vector2(0, 1), new Vector2(300, 70), new Vector2(190, -48)).Transform, "Text", "Level 1", 44, CandyPalette.InkSoft);

        // The moves box, centred 190 from the card's left edge, spans 70 to 310; the goal area,
        // centred 330 from the right edge of the 1000-wide card, spans 370 to 970, so 60 units
        // stay free between them.
        var moves = Kit.Centered(bar.Transform, "Moves", new Vector2(0, 0.5f), new Vector2(240, 180), new Vector2(190, -8));
        Kit.Image(moves, Kit.CardSprite, BlockColours.Fill(4));
        Kit.Label(Kit.Centered(moves.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(240, 50), new Vector2(0, -28)).Transform, "Text", "Moves", 34, Color.White);
        screen.MovesText = Kit.Heading(Kit.Centered(moves.Transform, "Count", new Vector2(0.5f), new Vector2(240, 120), new Vector2(0, -18)).Transform, "Text", "20", 90);

        var goal = Kit.Centered(bar.Transform, "Goal", new Vector2(1, 0.5f), new Vector2(600, 200), new Vector2(-330, 10));
        screen.GoalIcon = Kit.Image(Kit.Centered(goal.Transform, "GoalIcon", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(80, 0)), null, Color.White);
        screen.GoalText = Kit.Label(Kit.Centered(goal.Transform, "GoalText", new Vector2(0.5f, 1), new Vector2(440, 60), new Vector2(60, -40)).Transform, "Text", "", 42, CandyPalette.InkSoft);
        screen.GoalLeft = Kit.Label(Kit.Centered(goal.Transform, "GoalLeft", new Vector2(0.5f), new Vector2(440, 90), new Vector2(60, -20)).Transform, "Text", "", 72, CandyPalette.Ink);

        var track = Kit.Centered(bar.Transform, "ScoreTrack", new Vector2(0.5f, 0), new Vector2(BarWidth, 44), new Vector2(0, 60));
        Kit.Image(track, Kit.PillSprite, new Color(0.3f, 0.2f, 0.45f, 0.18f));
        var fill = Kit.Centered(track.Transform, "ScoreFill", new Vector2(0, 0.5f), new Vector2(44, 36), new Vector2(22, 0));
        // With the pivot on the left edge, a change of width grows the fill to the right only. The
        // position now refers to that edge, so it is set again: 4 units in, matching the 4 above
        // and below a 36-high fill in a 44-high track.
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(4, 0);
        Kit.Image(fill, Kit.PillSprite, CandyPalette.Play);
        screen.ScoreFill = fill;
        screen.StarMarks = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // All three are made at the track's left end, one over the other; a mark's x is its
            // distance along the track.
            var star = Kit.Centered(track.Transform, "StarMark" + i, new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(0, 0));
            screen.StarMarks[i] = Kit.Image(star, CandySprites.StarIcon, CandyPalette.StarOff);
        }
        // The number is made after the star marks so it is drawn over them.
        screen.ScoreText = Kit.Label(Kit.Centered(track.Transform, "ScoreText", new Vector2(0.5f), new Vector2(BarWidth, 44), Vector2.Zero).Transform, "Text", "0", 34, Color.White);
        screen.ScoreText.OutlineColor = CandyPalette.Outline;
        screen.ScoreText.OutlineWidth = 3;
    }
}
