/*
 * Runs a looping demonstration of one swap: two frames pulse on the cells while a hand glides from
 * the first to the second. Build creates the objects once and leaves them inactive, Point places
 * them and starts the loops, and Hide ends the loops and switches the object off. The loops have
 * no end of their own, so they run until Hide kills them.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The first level's guided move: a hand sliding from one block to its neighbour, with a line of help.</summary>
public sealed class LevelGuide : Component
{
    public RectTransform? Hand;
    public Text? Caption;
    public RectTransform[] Glows = [];

    public static LevelGuide Build(Transform board)
    {
        // The root is centred on the board, so positions from BoardView.CellCentre can be used
        // unchanged for its children.
        var root = Kit.Centered(board, "Guide", new Vector2(0.5f), new Vector2(BoardView.CellSize * Board.Size), Vector2.Zero);
        var guide = root.GameObject.AddComponent<LevelGuide>();
        guide.Glows = new RectTransform[2];
        for (var i = 0; i < 2; i++)
        {
            guide.Glows[i] = Kit.Centered(root.Transform, "Glow" + i, new Vector2(0.5f), new Vector2(BoardView.CellSize + 6), Vector2.Zero);
            Kit.Image(guide.Glows[i], CandySprites.Frame, Color.White);
        }
        guide.Hand = Kit.Centered(root.Transform, "Hand", new Vector2(0.5f), new Vector2(130), Vector2.Zero);
        Kit.Image(guide.Hand, CandySprites.HandIcon, Color.White);
        var caption = Kit.Centered(root.Transform, "GuideCaption", new Vector2(0.5f, 0), new Vector2(1000, 80), new Vector2(0, -80));
        guide.Caption = Kit.Heading(caption.Transform, "Text", "Swap two blocks to make a row of three!", 48);
        root.GameObject.SetActive(false);
        return guide;
    }

    /// <summary>Shows the hand moving from <paramref name="from"/> to <paramref name="to"/>, over and over.</summary>
    public void Point(int from, int to)
    {
        GameObject.SetActive(true);
        int[] cells = [from, to];
        for (var i = 0; i < Glows.Length && i < cells.Length; i++)
        {
            Glows[i].AnchoredPosition = BoardView.CellCentre(cells[i]);
            Glows[i].Transform.ScaleTo(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (Hand == null) return;
        // Both ends get the same shift, right and down since y points up, so the hand's path stays
        // parallel to the swap: a centre at (0, 0) gives (30, -40).
        var a = BoardView.CellCentre(from) + new Vector2(30, -40);
        var b = BoardView.CellCentre(to) + new Vector2(30, -40);
        Hand.AnchoredPosition = a;
        // A value tween has no object of its own; SetTarget ties it to the hand so that KillTweens
        // in Hide ends it.
        World.Tweens.Value(0f, 1f, 0.9f, t => Hand.AnchoredPosition = Vector2.Lerp(a, b, t))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart).SetTarget(Hand.GameObject);
    }

    public void Hide()
    {
        Hand?.GameObject.KillTweens();
        foreach (var glow in Glows) glow.GameObject.KillTweens();
        GameObject.SetActive(false);
    }
}
