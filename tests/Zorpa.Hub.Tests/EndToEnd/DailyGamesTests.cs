/*
 * Opens each daily from the hub, solves it with pointer input and checks what the win stores. The
 * theory body is shared: it waits for the day's level, enters the scene, has the puzzle prove a
 * solution and hands over to the input helper for that game. A fake clock fixes the day, while
 * level making and rating run on other threads in real time, so some waits count real seconds as
 * well as stepped ones.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Daily;
using Zorpa.ConnectDots;
using Zorpa.Engine;
using Zorpa.HexPuzzle;
using Zorpa.PipeFlow;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>
/// The other three dailies played from the hub's strip with the game's own input (drags over the cells, taps on the
/// pipes, pieces dragged onto the board) along the solver's solution: the day is stored, the card says "Perfect!",
/// the game's own progress is left alone.
/// </summary>
public sealed class DailyGamesTests : IDisposable
{
    private static readonly DateOnly Day = new(2027, 1, 6); // a Wednesday: a middle difficulty
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("ConnectDots", "Game")]
    [InlineData("PipeFlow", "PlayScene")]
    [InlineData("HexPuzzle", "HexGame")]
    public void A_daily_solved_from_the_strip_is_stored_as_a_perfect_daily_without_touching_the_game_s_levels(string game, string scene)
    {
        var store = new MemorySettingsStore();
        // The clock stands at 09:00 UTC on Day, so the strip, the title and the stored keys refer
        // to the same date whenever the test runs.
        var clock = new FakeTimeProvider(new DateTimeOffset(Day.ToDateTime(new TimeOnly(9, 0)), TimeSpan.Zero));
        using var app = Player.Launch(store, _folder.Path, clock);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        // The two progress values are added into one number and compared after the win, which
        // shows that the daily did not advance them.
        var keysBefore = store.GetInt("ConnectDot") + store.GetInt("Honeyrush");

        // The day's level is made on a background thread in real time, which stepped frames do not wait for.
        var puzzle = HubGames.Puzzles.Single(p => p.Info.Id == game);
        // A Stopwatch measures real time, since stepped frames can pass faster than the background
        // work. The loop gives up after 60 seconds, and a level that is still missing then shows
        // up in the checks that follow.
        var making = System.Diagnostics.Stopwatch.StartNew();
        while (DailyLevels.Of(app.World).Get(app.World, puzzle, Day) == null && making.Elapsed < TimeSpan.FromSeconds(60)) app.Step(0.05f);
        app.Tap("Daily_" + game);
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene(scene), "the daily never loaded");
        app.Step(2f);
        Assert.True(app.World.FindObjectsOfType<Text>().Any(t => t.Value == DailyCalendar.Title(Day) && t.IsActiveAndEnabled), "no day title");

        // Asks for the same puzzle and day as the loop above, so the proof is made for the level
        // the strip offers.
        var level = DailyLevels.Of(app.World).Get(app.World, HubGames.Puzzles.Single(p => p.Info.Id == game), Day)!;
        var proof = HubGames.Puzzles.Single(p => p.Info.Id == game).Prove(level);
        Assert.True(proof.Proven);
        if (game == "ConnectDots") DrawPaths(app, proof.Solution);
        else if (game == "PipeFlow") TapPipes(app, proof.Solution);
        else PlacePieces(app);

        Assert.True(app.WaitFor(() => app.Shown("DailyWinCard"), 10), "no daily card after the win");
        // The rating runs the solver on the thread pool: give it real time as well as stepped seconds.
        bool PerfectShown() => app.World.FindObjectsOfType<Text>().Any(t => t.Value == "Perfect!" && t.IsActiveAndEnabled);
        // Stepped time is tried first, and the real-time wait runs only if that fails, because ||
        // stops at the first true.
        Assert.True(app.WaitFor(PerfectShown, 30) || app.WaitForRealTime(PerfectShown, TimeSpan.FromSeconds(60)), "not perfect");
        var key = DailyCalendar.Key(Day);
        Assert.Equal(1, store.GetInt($"DailySolved_{key}_{game}"));
        Assert.Equal(1, store.GetInt("DailyStreak"));
        Assert.Equal(1, store.GetInt("StatsDailies_" + game));
        Assert.Equal(1, store.GetInt("StatsPerfect_" + game));
        // Stars for a daily are stored under the day's key, apart from those of normal levels.
        // Likewise StatsDailies_ rises below and above while StatsWon_ stays at 0.
        Assert.Equal(3, store.GetInt($"Stars_{game}_Daily{key}"));
        Assert.Equal(0, store.GetInt("StatsWon_" + game));
        Assert.Equal(keysBefore, store.GetInt("ConnectDot") + store.GetInt("Honeyrush"));
        Assert.Equal(0, store.GetInt(Constant.LevelDone(1, 1)));

        app.Tap("HOME");
        Assert.True(app.WaitForScene("MainMenu"), "HOME did not lead to the hub");
    }

    /// <summary>
    /// Reads the solution text back into a level and draws each pair's path as one unbroken drag,
    /// from its first cell to its last.
    /// </summary>
    private static void DrawPaths(Player app, string solution)
    {
        var solved = DotLevelReader.ReadLine(DotLevelReader.Lines(solution), 0, "solution", out _)!;
        foreach (var pair in solved.Pairs)
        {
            // A cell index becomes two coordinates: with Side 5, cell 7 gives 7 % 5 = 2 and 7 / 5
            // = 1, so the object sought is bg2_1.
            var points = pair.Cells.Select(c => app.World.Find($"bg{c % solved.Side}_{c / solved.Side}")!.GetComponent<RectTransform>()!.ScreenRect.Center).ToList();
            app.Host.PointerDown(points[0]);
            for (var i = 1; i < points.Count; i++)
            {
                // An extra point halfway between two cells keeps the drag from jumping straight
                // from one centre to the next.
                app.Host.PointerDrag(Vector2.Lerp(points[i - 1], points[i], 0.5f));
                app.Host.PointerDrag(points[i]);
            }
            app.Host.PointerUp(points[^1]);
            app.Host.StepFrames();
        }
    }

    /// <summary>
    /// Treats the solution as comma-separated indexes into soilList and taps them in order. An
    /// index listed twice is tapped twice, and a part that is not a number throws.
    /// </summary>
    private static void TapPipes(Player app, string solution)
    {
        var game = app.World.FindObjectOfType<GameScript>()!;
        foreach (var tap in solution.Split(',').Select(t => int.Parse(t, CultureInfo.InvariantCulture)))
        {
            var p = game.soilList[tap].Transform.Position;
            app.Host.TapWorld(new Vector2(p.X, p.Y));
            app.Host.StepFrames(3);
        }
    }

    /// <summary>
    /// Takes no solution text: each piece's own center names the slot it belongs in. Pieces marked
    /// isExtra are left where they lie.
    /// </summary>
    private static void PlacePieces(Player app)
    {
        var region = app.World.FindObjectOfType<TileRegion>()!;
        // ToList fixes the set of pieces before the first drag, so changes to the region's list
        // during play cannot upset the loop.
        foreach (var piece in region.pieces.Where(p => !p.isExtra).ToList())
        {
            app.Host.PointerDown(region.ToScreen(piece.Position));
            // Solves for the touch point that puts the piece on its slot: beginPosition + upDelta
            // + (touch - beginTouchPosition) = slot. On one axis, with slot 5, begin 1, upDelta 2
            // and first touch 1.5, touch is 3.5: a drag of 2, and 1 + 2 + 2 = 5. It is worked out
            // after PointerDown, when the press has begun.
            var touch = region.SlotPosition(piece.center) - piece.beginPosition - piece.upDelta + piece.beginTouchPosition;
            var start = region.ToScreen(piece.beginTouchPosition);
            var end = region.ToScreen(touch);
            // Four equal steps, at 1/4, 2/4, 3/4 and 4/4 of the way, so the last drag already lies
            // on the point of release.
            for (var i = 1; i <= 4; i++) app.Host.PointerDrag(Vector2.Lerp(start, end, i / 4f));
            app.Host.PointerUp(end);
            app.Step(1f);
        }
    }

    public void Dispose() => _folder.Dispose();
}
