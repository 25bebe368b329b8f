/*
 * Carries the game from one block to the next: CheckDrop compares the stopped block with oldBlock,
 * then either ends the game or lets Place snap or cut it and call CreateNewBlock. Position.X is
 * treated as a block's left edge, with its width reaching right. Widths come from renderer bounds,
 * so they are read again after a scale change. totalScore is raised before Place, since the next
 * block's colour and height follow from it.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Making blocks, judging a drop, cutting the overhang and making the falling pieces.</summary>
public sealed partial class GameManagerTower
{
    /// <summary>The block that is sliding now, if it is still alive.</summary>
    public bool HasActiveBlock => activeBlock is { IsDestroyed: false };

    private void CreateNewBlock(bool resize)
    {
        if (blockTemplate == null) return;
        // With no live active block, as after a miss, oldBlock stays the base that Initialize put
        // there.
        if (HasActiveBlock)
        {
            oldBlock = activeBlock;
            oldBlockProperties = activeBlockProperties;
        }
        var block = blockTemplate(null);
        block.Tag = BlockTag;
        activeBlock = block;
        activeBlockProperties = block.GetComponent<BlockProperties>();
        activeBlockMovement = block.GetComponent<BlockMovement>();
        SetColor(block, totalScore % 2 == 0 ? blockPrimaryMaterial : blockSecondaryMaterial);

        if (resize && oldBlock != null && oldBlock != baseObject)
        {
            var s = block.Transform.LocalScale;
            block.Transform.LocalScale = s with { X = oldBlock.Transform.LocalScale.X };
        }
        var props = activeBlockProperties;
        var movement = activeBlockMovement;
        if (props == null || movement == null) return;
        // A narrower block's right edge still reaches as far right as a full block's.
        movement.maxMovementRight += props.originalSize_x - props.getWidth();
        movement.direction = random.Next(2) == 0 ? -1 : 1;
        // The block starts at the end it faces, so its first moving update is a bounce that turns
        // it inward.
        var x = movement.direction == -1 ? movement.maxMovementLeft : movement.maxMovementRight;
        var y = _templatePosition.Y + blockBaseHeight + props.getHeight() * (totalScore + 1);
        block.Transform.Position = new Vector3(x, y, block.Transform.Position.Z);
        // Carries over the increments of this game's imperfect drops; speed gained by bouncing
        // stays with the block that bounced.
        movement.speed += imperfectBlockSpeed;
        movement.shouldMove = true;
    }

    /// <summary>Judges the stopped block: a miss ends the game, anything else is placed.</summary>
    private void CheckDrop()
    {
        if (oldBlock == null || oldBlock.IsDestroyed)
        {
            oldBlock = baseObject;
            oldBlockProperties = baseObject?.GetComponent<BlockProperties>();
        }
        if (!HasActiveBlock || oldBlock == null || activeBlockProperties == null) return;
        var a = oldBlock.Transform.Position.X;
        var wb = Width(oldBlock);
        var x = activeBlock!.Transform.Position.X;
        var wa = activeBlockProperties.getWidth();
        // A block cut down to nothing cannot stand on anything.
        var missed = wa <= 0 || x > a + wb || x + wa < a;
        // Touching edges still count as a hit: with equal widths the cut leaves scale 0, the next
        // block copies it, and its drop is a miss through wa <= 0.
        if (missed)
        {
            isGameOver = true;
            EndGame();
            return;
        }
        totalScore++;
        // Raised before Place, so a challenge met by this block has already moved the level
        // manager's index if Place saves.
        RaiseScoreEvent();
        Place(a, wb);
    }

    private void Place(float a, float wb)
    {
        if (bestScore < totalScore)
        {
            bestScore = totalScore;
            RaiseBestScoreEvent();
            SavePlayerData();
        }
        var block = activeBlock!;
        var t = block.Transform;
        var x = t.Position.X;
        var wa = activeBlockProperties!.getWidth();
        if (MathF.Abs(a - x) <= blockSnapOffset + SnapSlack)
        {
            // x must follow the position: r then comes out 0, so nothing is cut and no piece
            // falls.
            x = a;
            t.Position = t.Position with { X = a };
            perfectStreak++;
            ShowPerfect(new Vector3(x + wa * 0.5f, t.Position.Y, t.Position.Z));
            RaisePerfectScoreEvent();
        }
        else
        {
            perfectStreak = 0;
            imperfectBlockSpeed += blockSpeedIncrement;
        }

        // The offset as a share of the block's own width, which CheckDrop has ensured is above 0.
        // With a = 0, both widths 2 and x = 0.5, r is 0.25: a scale of 1 becomes 0.75 and the
        // piece gets 0.25.
        var r = MathF.Abs(a - x) / wa;
        var oldScale = t.LocalScale.X;
        var newScale = oldScale * MathF.Abs(1 - r);
        GameObject? piece = null;
        if (newScale < oldScale)
        {
            t.LocalScale = t.LocalScale with { X = newScale };
            // Made before the block is moved, so the piece starts at the uncut block's left edge,
            // which is already its place for a left overhang.
            piece = MakeFallingPiece(oldScale * MathF.Abs(r));
            if (blockDropAudioClip != null) World.Audio.PlayOneShot(blockDropAudioClip);
        }

        var cut = activeBlockProperties.getWidth();
        if (a > x)
        {
            t.Position = t.Position with { X = a };
        }
        else if (a < x)
        {
            // For a right overhang the block ends flush with the support's right edge: in the
            // example cut is 1.5, nx is 0.5 and the piece starts at 2.
            var nx = a + wb - cut;
            t.Position = t.Position with { X = nx };
            if (piece != null) piece.Transform.Position = piece.Transform.Position with { X = nx + cut };
        }

        // Must follow the cut, because the new block copies this one's X scale.
        CreateNewBlock(resize: true);
        if (activeBlockMovement != null) activeBlockMovement.shouldIncreaseSpeed = true;
        RaiseGameRunningEvent();
    }

    /// <summary>A see-through copy of the active block, scaled to <paramref name="scaleX"/>, that falls and fades.</summary>
    private GameObject? MakeFallingPiece(float scaleX)
    {
        if (blockTemplate == null || !HasActiveBlock) return null;
        var source = activeBlock!.Transform;
        var piece = blockTemplate(null);
        piece.Tag = BlockTag;
        piece.Name = "Broken Block";
        piece.Transform.Position = source.Position;
        piece.Transform.LocalScale = new Vector3(scaleX, source.LocalScale.Y, source.LocalScale.Z);
        var color = activeBlock.GetComponentInChildren<BoxRenderer>()?.Color ?? blockPrimaryMaterial;
        foreach (var box in piece.GetComponentsInChildren<BoxRenderer>())
        {
            box.Color = color;
            box.Blended = true;
        }
        piece.AddComponent<BrokenBlockMovement>();
        piece.AddComponent<FadeObjectInOut>();
        brokenBlock = piece;
        return piece;
    }

    private void ShowPerfect(Vector3 at)
    {
        if (perfectEffectTemplate != null)
        {
            var effect = perfectEffectTemplate(null);
            effect.Transform.Position = at;
            effect.Transform.Rotation = Quaternion.Identity;
            // The flash hugs the block it rewards.
            if (activeBlock != null) effect.Transform.LocalScale = effect.Transform.LocalScale with { X = activeBlock.Transform.LocalScale.X };
        }
        if (perfectAudioClip != null) World.Audio.PlayOneShot(perfectAudioClip, 1f, PerfectPitch(perfectStreak));
    }

    /// <summary>The chime's pitch for the n-th perfect drop in a row: up a major scale, capped at two octaves.</summary>
    public static float PerfectPitch(int streak)
    {
        ReadOnlySpan<int> scale = [0, 2, 4, 5, 7, 9, 11];
        // Seven steps make an octave: streak 1 gives pitch 1, streak 8 gives step 7, 12 semitones
        // and pitch 2, and from 15 on it stays at 4.
        var step = Math.Clamp(streak - 1, 0, 14);
        var semitones = 12 * (step / 7) + scale[step % 7];
        return MathF.Pow(2f, semitones / 12f);
    }

    /// <summary>
    /// The box renderer is tried only for objects without BlockProperties; one that has it but no
    /// child renderer gives 0.
    /// </summary>
    private static float Width(GameObject block) =>
        block.GetComponent<BlockProperties>()?.getWidth()
        ?? block.GetComponentInChildren<BoxRenderer>()?.Bounds.Size.X
        ?? 0;

    private static void SetColor(GameObject block, Color color)
    {
        foreach (var box in block.GetComponentsInChildren<BoxRenderer>()) box.Color = color;
    }
}
