/*
 * Drops blocks at chosen offsets and checks the cut, the falling piece, the sounds, the speed and
 * the colours. DropAt puts the moving block at an offset from the one below and presses; a landing
 * trims it to the overlap and brings up the next block in run.Active, so a test takes hold of a
 * block, and of BelowX, before the drop. X positions mark the left edge of a block, and a full
 * block is W wide.
 */
namespace Zorpa.Tower.Tests.Play;

public sealed class DropTests
{
    private const float W = 3f;

    /// <summary>
    /// An offset up to 0.1 either way counts as perfect and snaps the block into line. Beyond that
    /// the width shrinks by the offset: 0.75 to the left leaves 2.25 with the left edge back at 0,
    /// while 0.11 to the right leaves 2.89 starting at 0.11. An offset of exactly W still lands,
    /// with width 0; 3.01 is a miss and the whole block falls as the piece.
    /// </summary>
    public static TheoryData<string, float, bool, float, float, float, bool, float> Drops() => new()
    {
        // name, offset, lands, width after, x after (from the block below), piece width, perfect, speed added
        { "perfect left", -0.1f, true, W, 0, 0, true, 0 },
        { "perfect centre", 0f, true, W, 0, 0, true, 0 },
        { "perfect right", 0.1f, true, W, 0, 0, true, 0 },
        { "just past the tolerance", 0.11f, true, W - 0.11f, 0.11f, 0.11f, false, 0.2f },
        { "left overhang", -0.75f, true, W - 0.75f, 0, 0.75f, false, 0.2f },
        { "right edge touch", W, true, 0, W, W, false, 0.2f },
        { "miss", W + 0.01f, false, 0, 0, W, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_is_cut_to_the_block_below(string name, float offset, bool lands, float width, float xAfter, float pieceWidth,
        bool perfect, float speedAdded)
    {
        using var run = TowerHost.Start();
        var block = run.Active;
        var startSpeed = block.GetComponent<BlockMovement>()!.speed;
        var a = run.BelowX;

        run.DropAt(offset);

        Assert.True(lands == !GameManagerTower.isGameOver, name);
        // Falling pieces carry the same tag as blocks; the movement component tells them apart.
        var pieces = run.World.FindAllWithTag(GameManagerTower.BlockTag).Where(g => g.GetComponent<BrokenBlockMovement>() != null).ToList();
        if (lands)
        {
            Assert.Equal(1, run.Game.totalScore);
            Assert.Equal(width, run.Width(block), 3);
            Assert.Equal(a + xAfter, block.Transform.Position.X, 3);
            Assert.Equal(speedAdded, run.Game.imperfectBlockSpeed, 3);
            // The next block starts with what the imperfect drops added, and its first frame (the release's) is a
            // bounce that speeds it up once.
            var next = run.Active.GetComponent<BlockMovement>()!;
            Assert.Equal(startSpeed + speedAdded + next.speedIncrement, next.speed, 3);
        }
        else
        {
            // The missed block gives way to a piece of its full width, so the count below is 1
            // here too.
            Assert.True(block.IsDestroyed);
            Assert.Equal(0, run.Game.totalScore);
        }
        Assert.Equal(pieceWidth > 0 ? 1 : 0, pieces.Count);
        if (pieces.Count == 1)
        {
            Assert.Equal(pieceWidth, run.Width(pieces[0]), 3);
            Assert.True(pieces[0].GetComponentInChildren<Zorpa.Engine.BoxRenderer>()!.Blended);
        }
        // One sound for each outcome: drop for a cut, chime for a perfect landing, wrong for a
        // miss.
        Assert.Equal(lands && pieceWidth > 0 ? 1 : 0, run.Audio.Count("drop"));
        Assert.Equal(perfect ? 1 : 0, run.Audio.Count("chime"));
        Assert.Equal(lands ? 0 : 1, run.Audio.Count("wrong"));
        Assert.Equal(perfect ? 1 : 0, run.World.FindObjectsOfType<PerfectFlash>().Count);
    }

    [Fact]
    public void A_right_overhang_falls_beyond_the_right_edge()
    {
        using var run = TowerHost.Start();
        var block = run.Active;
        var a = run.BelowX;

        run.DropAt(0.5f);

        Assert.Equal(a + 0.5f, block.Transform.Position.X, 3);
        Assert.Equal(W - 0.5f, run.Width(block), 3);
        var piece = run.Game.brokenBlock!;
        Assert.True(piece.Transform.Position.X >= a + W - 0.01f, "the piece starts at the block below's right edge");
        Assert.Equal(0.5f, run.Width(piece), 3);
    }

    [Fact]
    public void A_left_overhang_falls_where_it_hung()
    {
        using var run = TowerHost.Start();
        var a = run.BelowX;

        run.DropAt(-0.5f);

        var piece = run.Game.brokenBlock!;
        Assert.Equal(a - 0.5f, piece.Transform.Position.X, 3);
        Assert.Equal(a, run.Game.oldBlock!.Transform.Position.X, 3);
    }

    [Fact]
    public void An_edge_touch_leaves_nothing_to_stand_on_and_the_next_drop_misses()
    {
        using var run = TowerHost.Start();
        // The overlap is exactly 0 wide, and the next block takes over that width.
        run.DropAt(W);
        Assert.Equal(0, run.Width(run.Active));
        // The zero-wide block is drawn as nothing at all.
        run.Host.StepFrames();
        var drawn = run.World.DrawList.Commands.ToArray().Count(c => c.Kind == Zorpa.Engine.DrawKind.Box && c.BoxSize.X == 0);
        Assert.Equal(0, drawn);

        // Offset 0 is perfect on a block with some width; on a zero-wide one it is a miss, and the
        // score stays at 1.
        run.DropAt(0);

        Assert.True(GameManagerTower.isGameOver);
        Assert.Equal(1, run.Game.totalScore);
    }

    [Fact]
    public void The_drop_lands_where_the_block_was_shown_on_the_frame_of_the_press()
    {
        using var run = TowerHost.Start();
        run.Host.StepFrames(20);
        var block = run.Active;
        // Makes sure that the block is sliding, since a block at rest would not test the timing of
        // the press.
        Assert.True(block.GetComponent<BlockMovement>()!.shouldMove);
        // Wherever it slid to, put it 0.4 right of the block below and press in the next frame, by mouse...
        run.DropAt(0.4f);
        Assert.Equal(W - 0.4f, run.Width(block), 4);

        // ...and by the space key.
        run.Host.StepFrames(7);
        var second = run.Active;
        run.DropAt(-0.3f, space: true);
        // The cuts add up: 3 - 0.4 - 0.3 leaves 2.3.
        Assert.Equal(W - 0.7f, run.Width(second), 4);
    }

    [Fact]
    public void Consecutive_perfect_drops_raise_the_chime_and_an_imperfect_one_starts_it_again()
    {
        using var run = TowerHost.Start();
        run.PerfectDrops(3);
        // This cut ends the run of perfect drops and plays no chime, so the fourth pitch belongs
        // to the drop after it.
        run.DropAt(0.5f);
        run.DropAt(0);

        var pitches = run.Audio.Started.Where(s => s.Clip == "chime").Select(s => s.Pitch).ToList();
        Assert.Equal(4, pitches.Count);
        Assert.True(pitches[0] < pitches[1] && pitches[1] < pitches[2], string.Join(", ", pitches));
        Assert.Equal(pitches[0], pitches[3], 4);
    }

    [Fact]
    public void Block_colours_alternate_with_the_score()
    {
        using var run = TowerHost.Start();
        var colours = new List<Zorpa.Engine.Color>();
        for (var i = 0; i < 3; i++)
        {
            // Read before the drop, while this block is still the active one, so the scores are 0,
            // 1 and 2.
            colours.Add(run.Active.GetComponentInChildren<Zorpa.Engine.BoxRenderer>()!.Color);
            run.DropAt(0);
        }
        Assert.Equal(run.Game.blockPrimaryMaterial, colours[0]);
        Assert.Equal(run.Game.blockSecondaryMaterial, colours[1]);
        Assert.Equal(run.Game.blockPrimaryMaterial, colours[2]);
    }

    [Fact]
    public void The_first_block_keeps_its_speed_and_later_blocks_speed_up_at_each_bounce()
    {
        using var run = TowerHost.Start();
        var first = run.Active.GetComponent<BlockMovement>()!;
        var speed = first.speed;
        run.Host.Step(6);
        Assert.Equal(speed, first.speed);

        run.DropAt(0);
        var second = run.Active.GetComponent<BlockMovement>()!;
        run.Host.StepFrames(1);
        Assert.Equal(speed + second.speedIncrement, second.speed, 3);
        // Long enough for repeated bounces to bring the block up to maxSpeed.
        run.Host.Step(12);
        Assert.True(second.speed >= second.maxSpeed, $"speed {second.speed}");
    }
}
