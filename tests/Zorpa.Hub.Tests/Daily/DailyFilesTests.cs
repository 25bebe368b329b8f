/*
 * Checks the puzzles made for a calendar date: the same date gives the same files, different dates
 * give different levels, and every level can be solved by its game's own prover. Written makes a
 * date's files in a temporary folder and returns them as a map from relative path to text, which
 * the tests compare or feed to Prove. Difficulty by weekday is tested on the calendar alone,
 * without making files.
 */
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;

namespace Zorpa.Hub.Tests;

/// <summary>The day's puzzles as LevelForge's "daily" writes them: stable per date, new each day, each proven.</summary>
public class DailyFilesTests
{
    // 30 dates over two years: every weekday many times, both ends of months and a leap day.
    private static readonly DateOnly[] Dates = Enumerable.Range(0, 30).Select(i => new DateOnly(2027, 1, 3).AddDays(i * 25 - 3)).ToArray();

    [Fact]
    public void Thirty_dates_over_two_years_give_the_same_files_twice_different_puzzles_per_date_and_every_level_is_proven()
    {
        // 29 steps of 25 days span 725 days. As 25 leaves 4 when divided by 7, any seven dates in
        // a row fall on seven different weekdays.
        Assert.True(Dates[^1].DayNumber - Dates[0].DayNumber > 700);
        Assert.Equal(7, Dates.Select(d => d.DayOfWeek).Distinct().Count());
        var first = new Dictionary<DateOnly, Dictionary<string, string>>();
        var second = new Dictionary<DateOnly, Dictionary<string, string>>();
        // Making levels is slow work, so two dates run at once; each call to Written has a folder
        // of its own and they cannot mix files.
        Parallel.ForEach(Dates, new ParallelOptions { MaxDegreeOfParallelism = 2 }, date =>
        {
            var a = Written(date);
            var b = Written(date);
            // One lock guards both dictionaries, since Dictionary does not allow writes from
            // several threads; the slow work stays outside it.
            lock (first)
            {
                first[date] = a;
                second[date] = b;
            }
        });

        foreach (var date in Dates)
        {
            Assert.Equal(first[date], second[date]);
            // Fixes the number of files per date, because the loop below would not notice an extra
            // one.
            Assert.Equal(5, first[date].Count);
            foreach (var game in HubGames.Puzzles)
            {
                var text = first[date][DailyFiles.PathOf(game.Info.Id)];
                var proof = game.Prove(new PuzzleLevel(game.Info.Id, text));
                Assert.True(proof.Proven, $"{game.Info.Id} on {date}: {proof.Problem}");
            }
        }
        foreach (var game in HubGames.Puzzles)
        {
            var path = DailyFiles.PathOf(game.Info.Id);
            // 30 dates must give 30 different texts per game; one repeated level would make it 29.
            Assert.Equal(Dates.Length, Dates.Select(d => first[d][path]).Distinct().Count());
        }
    }

    [Fact]
    public void The_pipe_solutions_line_wins_the_written_level_with_the_solver_s_taps()
    {
        var files = Written(new DateOnly(2027, 1, 3));
        // Index 1 is the second line of the solutions file, the one for lv1_1.txt. The split is on
        // '\n' alone, so a carriage return would make the comparison fail.
        var line = files["pipeflow/Solutions.txt"].Split('\n')[1];
        var pipe = HubGames.Puzzles.Single(p => p.Info.Id == "PipeFlow");
        var proof = pipe.Prove(new PuzzleLevel("PipeFlow", files["pipeflow/Level/lv1_1.txt"]));

        Assert.Equal("lv1_1.txt: " + proof.Solution, line);
    }

    [Theory]
    [InlineData("2027-01-04", 0)] // Monday
    [InlineData("2027-01-06", 2)]
    [InlineData("2027-01-10", 6)] // Sunday
    public void The_weekday_sets_the_difficulty_monday_easiest_sunday_hardest(string date, int weekday)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var game in HubGames.Puzzles)
        {
            // Games may have different numbers of steps, so the hardest is steps - 1: with 3 steps
            // Monday gives 0, Sunday gives 2 and Wednesday anything from 0 to 2.
            var steps = game.Info.Difficulties;
            var d = DailyCalendar.Difficulty(day, steps);
            if (weekday == 0) Assert.Equal(0, d);
            else if (weekday == 6) Assert.Equal(steps - 1, d);
            else Assert.InRange(d, 0, steps - 1);
        }
    }

    private static Dictionary<string, string> Written(DateOnly date)
    {
        using var temp = new TempFolder("daily-");
        var folder = temp.Path;
        var assets = Path.Combine(folder, "assets");
        foreach (var file in DailyFiles.Make(date)) file.WriteUnder(assets);
        // ToDictionary reads the files at once, before the temporary folder is disposed.
        // Backslashes become slashes so that keys such as "pipeflow/Solutions.txt" are the same on
        // Windows.
        return Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(assets, f).Replace('\\', '/'), File.ReadAllText);
    }
}
