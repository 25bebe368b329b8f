/*
 * Animates what the board has already decided: the rules run at once in Run, and this code shows
 * each result afterwards. PlayMove is the coroutine that leads; for every cascade it calls
 * ShowStage to pop blocks, waits, calls Fall to drop and refill, waits again, and only then asks
 * the run for the next stage. The array _blocks maps each cell to the object standing there and
 * must match the board again by the end of each Fall. The remaining methods are short effects that
 * start tweens and return without waiting.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

public sealed partial class BoardView
{
    /// <summary>Seconds a swap slides.</summary>
    public const float SlideSeconds = 0.16f;

    /// <summary>Seconds the pops take before blocks fall.</summary>
    public const float PopSeconds = 0.2f;

    /// <summary>Seconds a fall of one cell takes; longer falls take a little more.</summary>
    public const float FallSeconds = 0.18f;

    /// <summary>
    /// Fall collects the new layout here because one cell may still need the block that stood in
    /// another; writing straight into _blocks could overwrite it too early.
    /// </summary>
    private readonly GameObject?[] _next = new GameObject?[Board.Cells];
    private readonly bool[] _gone = new bool[Board.Cells];

    /// <summary>
    /// Needs a non-null Run. Both ways out clear Busy before raising MoveEnded, so a handler
    /// already finds the view free; the argument tells whether the move counted.
    /// </summary>
    private IEnumerator PlayMove(int from, int to)
    {
        var run = Run!;
        Slide(from, CellCentre(to));
        Slide(to, CellCentre(from));
        World.Audio.PlayOneShot("whoosh", 0.5f);
        yield return new WaitForSeconds(SlideSeconds);
        // The run is asked only after the slide has been seen. On a refusal _blocks has not been
        // touched yet, so each object just slides back to the cell it is still listed under.
        if (!run.BeginMove(from, to))
        {
            World.Audio.PlayOneShot("wrong", 0.6f);
            Slide(from, CellCentre(from));
            Slide(to, CellCentre(to));
            yield return new WaitForSeconds(SlideSeconds);
            Busy = false;
            MoveEnded?.Invoke(false);
            yield break;
        }
        (_blocks[from], _blocks[to]) = (_blocks[to], _blocks[from]);
        MoveStarted?.Invoke();
        var goalMet = run.GoalMet;
        do
        {
            // A goal met is met for good: it is told at once, before the falls that follow are shown.
            if (!goalMet && run.GoalMet)
            {
                goalMet = true;
                GoalReached?.Invoke();
            }
            // The order matters: ShowStage and Fall read the board's current stage, and
            // NextCascade moves it on. The pops must also be over before the falls begin, hence a
            // wait after each.
            ShowStage(run.Board);
            yield return new WaitForSeconds(PopSeconds);
            var longest = Fall(run.Board);
            yield return new WaitForSeconds(longest);
        }
        while (run.NextCascade());
        // A true result means the board has been shuffled already, while the screen still shows
        // the old blocks until Reshuffled runs. The last wait of 0.5 s outlasts its 0.4 s growth.
        if (run.EndMove())
        {
            Say("No moves left: shuffling");
            yield return new WaitForSeconds(0.6f);
            Reshuffled();
            yield return new WaitForSeconds(0.5f);
        }
        Busy = false;
        MoveEnded?.Invoke(true);
    }

    /// <summary>
    /// Starts from wherever the block is now, so the same call serves the swap and the way back. An
    /// empty cell is ignored.
    /// </summary>
    private void Slide(int cell, Vector2 to)
    {
        var block = _blocks[cell];
        if (block == null) return;
        var rect = block.GetComponent<RectTransform>()!;
        var start = rect.AnchoredPosition;
        World.Tweens.Value(0f, 1f, SlideSeconds, t => rect.AnchoredPosition = Vector2.Lerp(start, to, t))
            .SetEase(Ease.InOutQuad).SetTarget(block);
    }

    /// <summary>Pops the cleared blocks with particles, flashes the blasts, and counts the combo.</summary>
    private void ShowStage(Board board)
    {
        Array.Clear(_gone);
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            // A popped cell with no object has nothing to animate and is passed over.
            if (!board.WasPopped(cell) || _blocks[cell] is not { } block) continue;
            _gone[cell] = true;
            Burst(CellCentre(cell), block.GetComponent<Image>()!.Sprite);
            block.Transform.KillTweens();
            // The two steps take 0.08 s and 0.12 s, together the 0.2 s of PopSeconds that PlayMove
            // waits.
            block.Transform.ScaleTo(1.25f, PopSeconds * 0.4f).SetEase(Ease.OutQuad)
                .OnComplete(() => block.Transform.ScaleTo(0f, PopSeconds * 0.6f).SetEase(Ease.InQuad));
            // The extra 0.05 s lets the shrink finish before the object goes. The cell is emptied
            // right away all the same, so Fall does not take the dying block for one that stayed.
            Destroy(block, PopSeconds + 0.05f);
            _blocks[cell] = null;
        }
        for (var i = 0; i < board.FiredCount; i++) Blast(board.Fired(i));
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            // Ice cracks where a tile is still showing but the board no longer has it; switching
            // the tile off keeps it from cracking again in the next stage.
            if (_ice[cell] is not { } ice || !ice.GameObject.ActiveSelf || board.HasIce(cell)) continue;
            // The tile cracks away in shards of its own.
            Burst(CellCentre(cell), CandySprites.IceTile);
            ice.GameObject.SetActive(false);
            World.Audio.PlayOneShot("cap", 0.5f);
        }
        // Each cascade sounds louder: the first plays at 0.65, the second at 0.75, and from the
        // fifth on the cap of 1 holds.
        if (board.PoppedCount > 0) World.Audio.PlayOneShot("pop", Math.Min(1f, 0.55f + 0.1f * board.Cascade));
        if (board.Cascade >= 2) CountCombo(board.Cascade);
    }

    /// <summary>Moves every block to where the board says it fell; new ones drop in from above. Returns the longest fall's time.</summary>
    private float Fall(Board board)
    {
        var longest = 0f;
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            var fromRow = board.FallFrom(cell);
            var column = Board.Column(cell);
            GameObject block;
            // A negative row lies above the board: -1 starts one cell higher than row 0, so new
            // blocks enter from over the top edge.
            var start = new Vector2(CellCentre(cell).X, ((Board.Size - 1) / 2f - fromRow) * CellSize);
            if (fromRow >= 0 && _blocks[Board.At(fromRow, column)] is { } kept) block = kept;
            else
            {
                // Reached in two cases: the block comes from above the board, or its source cell
                // was emptied by a pop.
                block = MakeBlock(cell, start);
                if (fromRow >= 0)
                {
                    // A special made where its run stood: it grows in place.
                    block.Transform.LocalScale = new Vector3(0.2f);
                    block.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
                    World.Audio.PlayOneShot("unlock", 0.5f);
                }
            }
            _next[cell] = block;
            Dress(block, cell);
            // Rows fallen, counting those above the board: row 1 from row -2 gives 3. Zero means
            // the block stays, and it is skipped only after it was stored in _next.
            var distance = Board.Row(cell) - fromRow;
            if (distance <= 0) continue;
            // The square root makes long falls faster per cell: one row takes 0.18 s, four rows
            // 0.36 s rather than 0.72 s.
            var seconds = FallSeconds * MathF.Sqrt(distance);
            longest = MathF.Max(longest, seconds);
            var rect = block.GetComponent<RectTransform>()!;
            var to = CellCentre(cell);
            // Set at once, so a new block does not show at its destination before the tween's
            // first step.
            rect.AnchoredPosition = start;
            World.Tweens.Value(0f, 1f, seconds, t => rect.AnchoredPosition = Vector2.Lerp(start, to, t))
                .SetEase(Ease.OutBounce).SetTarget(block);
        }
        Array.Copy(_next, _blocks, Board.Cells);
        if (longest > 0) World.Audio.PlayOneShot("drop", 0.35f);
        return longest;
    }

    /// <summary>
    /// Objects keep their cells; Dress gives each the look the shuffled board now has there, and
    /// the growth from 0.3 covers the sudden change.
    /// </summary>
    private void Reshuffled()
    {
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            if (_blocks[cell] is not { } block) continue;
            Dress(block, cell);
            block.Transform.LocalScale = new Vector3(0.3f);
            block.Transform.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        }
        World.Audio.PlayOneShot("whoosh", 0.7f);
    }

    private void CountCombo(int cascade)
    {
        if (Combo == null) return;
        Combo.Value = "Combo x" + cascade.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var go = Combo.GameObject;
        go.SetActive(true);
        go.Transform.KillTweens();
        Tint(Combo, 1);
        // Cascade 2 gives 1.36, and from cascade 8 on the size stays at 2.44.
        var size = 1f + 0.18f * Math.Min(cascade, 8);
        go.Transform.LocalScale = new Vector3(size * 0.5f);
        go.Transform.ScaleTo(size, 0.25f).SetEase(Ease.OutBack);
        FadeOut(Combo, 0.7f, 0.5f);
    }

    /// <summary>Shows a short message over the board that fades by itself.</summary>
    public void Say(string text)
    {
        // The text is gone after 1.6 s, a 1.2 s delay plus a 0.4 s fade. Its object stays active
        // at alpha 0, which is why a new message has to set the alpha back to 1.
        if (Notice == null) return;
        Notice.Value = text;
        var go = Notice.GameObject;
        go.SetActive(true);
        go.Transform.KillTweens();
        Tint(Notice, 1);
        go.Transform.LocalScale = new Vector3(0.6f);
        go.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        FadeOut(Notice, 1.2f, 0.4f);
    }

    /// <summary>Fades a title out, outline and shadow with it, so it does not leave a dark ghost.</summary>
    private void FadeOut(Text text, float delay, float seconds) =>
        World.Tweens.Value(1f, 0f, seconds, a => Tint(text, a)).SetDelay(delay).SetTarget(text.GameObject);

    private static void Tint(Text text, float alpha)
    {
        text.Color = Color.White.WithAlpha(alpha);
        text.OutlineColor = CandyPalette.Outline.WithAlpha(alpha);
        text.ShadowColor = CandyPalette.Outline.WithAlpha(0.5f * alpha);
    }

    private void Burst(Vector2 at, Sprite? sprite)
    {
        if (Effects == null) return;
        for (var i = 0; i < 6; i++)
        {
            // Six sparks stand 60 degrees apart, turned by an offset taken from the position. If X
            // + Y is 10, 250 % 60 gives 10, so they fly at 10, 70, 130 and so on. The same cell
            // always bursts the same way.
            var angle = (i * 60 + 25 * (at.X + at.Y) % 60) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var bit = Kit.Centered(Effects.Transform, "Spark", new Vector2(0.5f), new Vector2(30), at);
            var image = Kit.Image(bit, sprite, Color.White);
            World.Tweens.Value(0f, 1f, 0.45f, t =>
            {
                // The spark travels from 30 to 140 units out, while the squared term pulls it down
                // by up to 60, bending its path like gravity.
                bit.AnchoredPosition = at + dir * (30 + 110 * t) + new Vector2(0, -60 * t * t);
                image.Color = Color.White.WithAlpha(1 - t);
                bit.Transform.LocalScale = new Vector3(1 - 0.6f * t);
            }).SetEase(Ease.OutQuad).SetTarget(bit.GameObject);
            Destroy(bit.GameObject, 0.5f);
        }
    }

    private void Blast((int Cell, Power Kind) fired)
    {
        if (Effects == null) return;
        var centre = CellCentre(fired.Cell);
        var full = CellSize * Board.Size;
        // Line flashes span the whole board and keep only one coordinate of the cell, a bomb
        // covers three by three cells around it, and any other kind lights the full board from its
        // middle.
        var (size, at) = fired.Kind switch
        {
            Power.LineRow => (new Vector2(full, CellSize * 0.5f), new Vector2(0, centre.Y)),
            Power.LineColumn => (new Vector2(CellSize * 0.5f, full), new Vector2(centre.X, 0)),
            Power.Bomb => (new Vector2(CellSize * 3), centre),
            _ => (new Vector2(full), Vector2.Zero),
        };
        var flash = Kit.Centered(Effects.Transform, "Blast", new Vector2(0.5f), size, at);
        var image = Kit.Image(flash, fired.Kind == Power.Bomb ? CandySprites.Disc : Kit.PillSprite, Color.White.WithAlpha(0.8f));
        World.Tweens.Value(0.8f, 0f, 0.35f, a => image.Color = Color.White.WithAlpha(a)).SetTarget(flash.GameObject);
        Destroy(flash.GameObject, 0.4f);
        World.Audio.PlayOneShot(fired.Kind == Power.ColourBomb ? "win" : "whoosh", 0.7f);
    }
}
