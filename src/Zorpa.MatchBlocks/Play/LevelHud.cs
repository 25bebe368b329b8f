/*
 * Builds the card above the board and stores the texts, images and score fill that change during
 * play in the fields of LevelScreen. It runs once, from LevelScene.Build, before any level is
 * loaded. LevelScreen.Start later writes the level's number and goal, and ShowProgress keeps
 * moves, goal and score current.
 */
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
        var bar = CandyUi.Card(canvas, "GoalBar", new Vector2(0.5f, 1), new Vector2(1000, 380), new Vector2(0, -250));
        screen.LevelText = CandyUi.Label(CandyUi.Box(bar.Transform, "LevelNo", new Vector2(0, 1), new Vector2(300, 70), new Vector2(190, -48)).Transform,
            "Text", "Level 1", 44, CandyPalette.InkSoft);

        var moves = CandyUi.Box(bar.Transform, "Moves", new Vector2(0, 0.5f), new Vector2(240, 180), new Vector2(190, -8));
        CandyUi.Paint(moves, CandySprites.Card, BlockColours.Fill(4));
        CandyUi.Label(CandyUi.Box(moves.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(240, 50), new Vector2(0, -28)).Transform, "Text", "Moves", 34, Color.White);
        screen.MovesText = CandyUi.Title(CandyUi.Box(moves.Transform, "Count", new Vector2(0.5f), new Vector2(240, 120), new Vector2(0, -18)).Transform, "Text", "20", 90);

        var goal = CandyUi.Box(bar.Transform, "Goal", new Vector2(1, 0.5f), new Vector2(600, 200), new Vector2(-330, 10));
        // No sprite yet: LevelScreen.Start chooses it by the kind of goal, and tints it only for a
        // score goal.
        screen.GoalIcon = CandyUi.Paint(CandyUi.Box(goal.Transform, "GoalIcon", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(80, 0)), null, Color.White);
        screen.GoalText = CandyUi.Label(CandyUi.Box(goal.Transform, "GoalText", new Vector2(0.5f, 1), new Vector2(440, 60), new Vector2(60, -40)).Transform,
            "Text", "", 42, CandyPalette.InkSoft);
        // The empty text matters: ShowProgress takes it as "nothing shown yet" and skips the punch
        // animation the first time.
        screen.GoalLeft = CandyUi.Label(CandyUi.Box(goal.Transform, "GoalLeft", new Vector2(0.5f), new Vector2(440, 90), new Vector2(60, -20)).Transform,
            "Text", "", 72, CandyPalette.Ink);

        var track = CandyUi.Box(bar.Transform, "ScoreTrack", new Vector2(0.5f, 0), new Vector2(BarWidth, 44), new Vector2(0, 60));
        CandyUi.Paint(track, CandySprites.Pill, new Color(0.3f, 0.2f, 0.45f, 0.18f));
        var fill = CandyUi.Box(track.Transform, "ScoreFill", new Vector2(0, 0.5f), new Vector2(44, 36), new Vector2(22, 0));
        // With the pivot on the left edge, a change of SizeDelta.X in ShowProgress makes the fill
        // grow to the right only.
        fill.Pivot = new Vector2(0, 0.5f);
        // Set again because the pivot has moved: the left edge now lies 4 units inside the track.
        // At its full width of BarWidth - 8 = 892 the fill ends at 896, which leaves the same 4
        // units on the right.
        fill.AnchoredPosition = new Vector2(4, 0);
        CandyUi.Paint(fill, CandySprites.Pill, CandyPalette.Play);
        screen.ScoreFill = fill;
        screen.StarMarks = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // Anchored to the track's left edge, so x is a distance along the track. It stays 0
            // until PlaceStarMarks knows the level's star scores.
            var star = CandyUi.Box(track.Transform, "StarMark" + i, new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(0, 0));
            screen.StarMarks[i] = CandyUi.Paint(star, CandySprites.StarIcon, CandyPalette.StarOff);
        }
        // The number is made after the star marks so it is drawn over them.
        screen.ScoreText = CandyUi.Label(CandyUi.Box(track.Transform, "ScoreText", new Vector2(0.5f), new Vector2(BarWidth, 44), Vector2.Zero).Transform,
            "Text", "0", 34, Color.White);
        screen.ScoreText.OutlineColor = CandyPalette.Outline;
        screen.ScoreText.OutlineWidth = 3;
    }
}
