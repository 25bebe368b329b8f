/*
 * Compares the pictures on pump cells with the colours the rules board holds for them, first on an
 * untouched level and then after taps that change a pump's colour. For the second case a stored
 * layout replaces one level in a temporary copy of the level folder, and a tap order that
 * recolours a pump is searched on a bare board before the same order is played on the screen.
 */
using Zorpa.Common.Generation;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>A pump keeps the colour water hands it; its picture and the purifier it asks for must follow.</summary>
public class PumpColourTests
{
    [Fact]
    public void A_pump_shows_its_colour_and_the_purifier_on_the_board_that_cleans_it()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 19);
        play.Frames(2);
        var board = play.Game.Board!;
        var pumps = play.World.FindObjectsOfType<Soil>().Where(s => board.HasPump(s.Position)).ToList();

        Assert.NotEmpty(pumps);
        foreach (var pump in pumps)
        {
            var colour = board.PolutionId(pump.Position);
            Assert.Same(BadgeArt.Pump(colour), pump.pumpPicture!.Sprite);
            Assert.True(pump.needs!.Enabled);
            Assert.Same(BadgeArt.Purifier(colour), pump.needs.Sprite);
        }
    }

    [Fact]
    public void A_pump_that_takes_another_pump_s_colour_is_repainted_in_it()
    {
        // A layout made before the generator refused tap orders that trap: some orders of its win recolour a pump.
        var old = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Generation", "Cases", "old_lv3_26.txt"));
        Assert.True(PipeLevelReader.TryRead(old, out var level, out var reason), reason);
        // The matching line has the file name, a colon and then the taps, as in
        // "lv3_26.txt:4,9,4". Single throws if the file has no such line or more than one.
        var taps = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Generation", "Cases", "old_solutions.txt"))
            .Single(l => l.StartsWith("lv3_26.txt", StringComparison.Ordinal)).Split(':')[1].Split(',').Select(int.Parse).ToList();
        var order = RecolouringOrder(level, taps);

        using var assets = new TempFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "pipeflow", "Level");
        // The level files are copied to a temporary folder and one of them is overwritten there,
        // so the assets used by other tests stay as they are.
        var copy = Directory.CreateDirectory(Path.Combine(assets.Path, "pipeflow", "Level")).FullName;
        foreach (var file in Directory.GetFiles(shipped)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(copy, "lv3_26.txt"), old);
        using var play = PipeHost.Start(PlayScene.Name, 3, 26, assetsPath: assets.Path);
        play.CloseOpeningDialogs();
        var board = play.Game.Board!;
        var pumps = play.World.FindObjectsOfType<Soil>().Where(s => board.HasPump(s.Position)).ToList();
        // Keyed by position, so that after the taps each pump is compared with its own starting
        // colour.
        var before = pumps.ToDictionary(s => s.Position, s => board.PolutionId(s.Position));

        foreach (var cell in order)
        {
            play.TapCell(cell);
            play.Step(0.2f);
        }

        var changed = pumps.Where(s => board.PolutionId(s.Position) != before[s.Position]).ToList();
        // Guards the loop below, which would pass without checking anything if no pump had changed
        // on the screen.
        Assert.NotEmpty(changed);
        foreach (var pump in changed)
        {
            var colour = board.PolutionId(pump.Position);
            Assert.Same(BadgeArt.Pump(colour), pump.pumpPicture!.Sprite);
            // Colour 0 asks for no purifier, so the hint picture must then be off.
            Assert.Equal(colour != 0, pump.needs!.Enabled);
        }
    }

    /// <summary>
    /// Shuffles the win's taps up to 500 times and replays each order on a new board. It returns
    /// the first order after which some pump holds another colour than at the start, and throws if
    /// none does.
    /// </summary>
    private static List<int> RecolouringOrder(PipeLevel level, List<int> taps)
    {
        // The fixed seed gives the same shuffles, and so the same order, on each run.
        var rng = new SplitMix(3);
        for (var attempt = 0; attempt < 500; attempt++)
        {
            var order = taps.ToList();
            rng.Shuffle(order);
            var board = new PipeBoard(level);
            board.Evaluate();
            // Taken after one evaluation, so the comparison starts from colours the rules have
            // already worked out.
            var start = Enumerable.Range(0, HexGrid.Size).Select(board.PolutionId).ToArray();
            foreach (var cell in order)
            {
                board.Turn(cell);
                // Colours are carried from one evaluation to the next, so each turn is followed by
                // as many evaluations as the solver allows a tap.
                for (var f = 0; f < PipeSolver.FramesPerTap; f++) board.Evaluate();
            }
            // Just the final colours count: a pump that changes and then returns to its first
            // colour does not qualify.
            if (Enumerable.Range(0, HexGrid.Size).Any(p => board.HasPump(p) && board.PolutionId(p) != start[p])) return order;
        }
        throw new InvalidOperationException("no order recolours a pump");
    }
}
