/*
 * Checks which piece a hint shows, what it costs, and how hints are earned when they run out. A
 * new game starts with 5 hints, so the expected counts follow from that: 4 after one hint, 7 after
 * a video worth 2. The tests tap the Hint button in the game scene and read Region.hintPieces and
 * GameState.hint, while the video tests reach the reward either directly or through a simulated ad
 * service.
 */
namespace Zorpa.HexPuzzle.Tests;

public sealed class HintTests
{
    [Fact]
    public void A_hint_shows_a_tray_piece_on_its_place_and_costs_one()
    {
        using var run = HexHost.Start(HexScenes.Game);

        run.Tap("Hint");

        var hint = Assert.Single(run.Region.hintPieces);
        Assert.Equal(0, hint.id);
        // The hint lies on the piece's solution place at full scale, while the piece itself stays
        // in the tray.
        Assert.Equal(run.Region.SlotPosition(run.Piece(0).center), hint.Position);
        Assert.Equal(1f, hint.Scale, 3);
        Assert.Equal(4, GameState.hint.GetValue());
        Assert.Equal("4", run.World.Find("Count")!.GetComponentInChildren<Zorpa.Engine.Text>()!.Value);
    }

    [Fact]
    public void A_piece_on_the_board_in_a_wrong_place_gets_the_hint_first()
    {
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 5);
        // The piece must not be an extra and must fit somewhere other than a correct place, or
        // there would be no wrong position to test.
        var wrong = run.Region.pieces.First(p => !p.isExtra && WrongPlace(run.Region, p) != null);
        run.Drag(wrong, WrongPlace(run.Region, wrong)!.Value);
        Assert.Equal(PieceStatus.OnBoard, wrong.status);

        run.Tap("Hint");

        // Other pieces are still in the tray, so matching this id shows that a misplaced piece is
        // served before them.
        Assert.Equal(wrong.id, Assert.Single(run.Region.hintPieces).id);
    }

    [Fact]
    public void No_hint_is_charged_when_every_piece_sits_right_and_the_tray_is_empty()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var pieces = run.Region.pieces;
        // The last piece is left out because filling the board would complete the level and
        // disable hints.
        foreach (var p in pieces.Take(pieces.Count - 1)) run.Drag(p, p.center);
        // Pressing and releasing on the spot must leave the piece in the tray, still eligible for
        // a hint.
        run.Host.PointerDown(run.ScreenOf(pieces[^1]));
        run.Host.PointerUp(run.ScreenOf(pieces[^1]));
        run.Host.Step(0.5f);
        // Every piece but the last sits right; the last is in the tray, so one hint is still to be had...
        run.Tap("Hint");
        Assert.Equal(4, GameState.hint.GetValue());
        // ...and once it has its hint, nothing is left to show and nothing is charged.
        run.Tap("Hint");
        Assert.Equal(4, GameState.hint.GetValue());
    }

    [Fact]
    public void After_completion_the_hint_button_does_nothing()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.SolveAll();
        run.Host.Step(1.5f);
        // The complete dialog is closed first so that the tap tests the Hint button's own refusal
        // and not a dialog lying over it.
        run.Dialogs.CloseCurrentDialog();
        run.Host.Step(0.5f);

        run.Tap("Hint");

        Assert.Equal(5, GameState.hint.GetValue());
        Assert.Empty(run.Region.hintPieces);
    }

    [Fact]
    public void With_no_hints_left_the_shop_opens_and_its_video_button_says_when_no_ad_is_ready()
    {
        using var run = HexHost.Start(HexScenes.Game, setup: _ => GameState.hint.SetValue(0));

        run.Tap("Hint");

        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Shop));
        Assert.Empty(run.Region.hintPieces);
        var videos = run.World.FindObjectsOfType<RewardedVideoButton>();
        Assert.Equal(2, videos.Count);
        // Two video buttons are active at once, so the shop's one is picked by its parent, Card.
        // No ad service was passed to the host, so the click can only end in the toast.
        videos.First(v => v.GameObject.Transform.Parent!.GameObject.Name == "Card").OnClick();
        Assert.Equal(RewardedVideoButton.NotAvailable, GameMaster.instance!.Toast!.Showing);
    }

    [Fact]
    public void A_paid_hint_video_adds_its_hints_with_a_thank_you()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var offer = run.World.Find("VideoForHints")!.GetComponent<Zorpa.Common.Ads.RewardedVideoOffer>()!;

        // Calls the reward step directly, which tests the payment without needing any ad to load
        // or play.
        offer.RewardAfterAd();

        Assert.Equal(5 + RewardedVideoButton.DefaultAmount, GameState.hint.GetValue());
        Assert.Equal("You've received 2 hints", GameMaster.instance!.Toast!.Showing);
    }

    [Fact]
    public void The_video_button_plays_a_rewarded_video_when_one_is_ready_and_the_puzzle_pays_it()
    {
        var ads = new Zorpa.Platform.Ads.SimulatedAdService(new Zorpa.Platform.Ads.AdServiceOptions { LoadLatency = 0.1f, StartLatency = 0, RewardedLength = 0.5f });
        using var run = HexHost.Start(HexScenes.Game, ads: ads);
        // The ad needs 0.1 simulated seconds to load, and tapping before it is ready would only
        // show that none is available.
        Assert.True(run.Host.StepUntil(() => Zorpa.Common.Ads.AdsManager.Instance?.Rewarded?.IsReady == true, 3));

        run.Tap("VideoForHints");
        Assert.NotNull(ads.FullScreen);
        // The simulated ad can be closed only after its length has run, and the reward is checked
        // after closing.
        run.Host.StepUntil(() => ads.CanClose, 3);
        ads.Close();
        run.Host.Step(0.5f);

        Assert.Equal(5 + RewardedVideoButton.DefaultAmount, GameState.hint.GetValue());
        Assert.Equal("7", run.World.Find("Count")!.GetComponentInChildren<Zorpa.Engine.Text>()!.Value);
    }

    /// <summary>
    /// Finds the first slot, in sorted order, where the piece fits the board but would be wrong, or
    /// null if there is none. Centres of the pieces that FindSamePieces returns are skipped,
    /// because an interchangeable piece there would count as right. Only the board's shape is
    /// checked, not whether slots are covered, so call it while the board is empty.
    /// </summary>
    private static HexCell? WrongPlace(TileRegion region, Piece piece)
    {
        var same = region.FindSamePieces(piece).Select(p => p.center).ToHashSet();
        // Sorting makes the choice the same on every run, whatever order the dictionary gives its
        // keys in.
        foreach (var slot in region.slots.Keys.Order())
        {
            if (same.Contains(slot)) continue;
            if (piece.GetMatchPositions(slot).All(region.slots.ContainsKey)) return slot;
        }
        return null;
    }
}
