using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// One cell on the play screen: draws its board position from <see cref="PipeBoard"/> every frame (dry pipes
/// grey, water blue, each opening's dirty marker in its pollution colour, the sprout dry or fresh, pumps,
/// purifiers and fans turning while water passes) and turns 60° with a short tween when tapped: clockwise, or
/// counter-clockwise on a right-click or a tap with Shift held.
/// </summary>
public sealed class Soil : Component, IPointerClickHandler, ISecondaryClickHandler
{
    private const float TurnSeconds = 0.15f;
    private const float SpinDegreesPerSecond = 360f;

    public GameScript Game = null!;
    public int Position;

    /// <summary>The channel of each opening, in opening order: its tint is the opening's dirty marker.</summary>
    public SpriteRenderer[] dirty = [];
    public SpriteRenderer? hub;
    public GameObject? badge;
    public SpriteRenderer? sproutDry;
    public SpriteRenderer? sproutFresh;
    public Transform? polution;
    public Transform? purifier;
    public Transform? fan;

    /// <summary>The colour mark: the shape of the cell's pollution, pump or purifier colour while colour marks are on.</summary>
    public SpriteRenderer? mark;

    private int _turnsShown;
    private bool _wasFresh;

    private PipeBoard Board => Game.Board!;

    public bool hasWater => Board.HasWater(Position);
    public bool isEnd => Board.IsEnd(Position);
    public int polutionID => Board.PolutionId(Position);
    public int soilID => Board.Kind(Position);

    /// <summary>Sets the cell's starting look without a tween.</summary>
    public void Place(int rotation)
    {
        _turnsShown = rotation;
        Transform.LocalAngle = -60f * rotation;
        if (badge != null) badge.Transform.LocalAngle = -Transform.LocalAngle;
    }

    /// <summary>A tap turns the cell clockwise; with Shift held, counter-clockwise.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (Input.ShiftHeld) rotateBack();
        else rotate();
    }

    /// <summary>A right-click turns the cell counter-clockwise.</summary>
    public void OnSecondaryClick(PointerEventData e) => rotateBack();

    /// <summary>The player's turn: the rules decide, the cell tweens a further 60° clockwise.</summary>
    public void rotate()
    {
        if (!Game.TryTurn(Position)) return;
        _turnsShown++;
        World.Audio.PlayOneShot("click", 0.8f);
        Transform.KillTweens();
        Transform.RotateTo(-60f * _turnsShown, TurnSeconds, local: true).SetEase(Ease.OutQuad);
    }

    /// <summary>The board turned this cell by <paramref name="turns"/> sixths (undo, redo, a turn back): the cell tweens there.</summary>
    public void ShowTurn(int turns)
    {
        _turnsShown += turns;
        Transform.KillTweens();
        Transform.RotateTo(-60f * _turnsShown, TurnSeconds, local: true).SetEase(Ease.OutQuad);
    }

    /// <summary>The player's turn the other way, counter-clockwise.</summary>
    public void rotateBack()
    {
        if (!Game.TryTurn(Position, -1)) return;
        World.Audio.PlayOneShot("click", 0.8f);
        ShowTurn(-1);
    }

    // After the turn tween has moved this frame, so the badge stays upright throughout the turn.
    protected override void LateUpdate()
    {
        if (badge != null) badge.Transform.LocalAngle = -Transform.LocalAngle;
    }

    /// <summary>Shows the board's state of this position; called by the play screen after each evaluation.</summary>
    public void Refresh(float dt)
    {
        var board = Board;
        var p = Position;
        var wet = board.HasWater(p);
        var colour = board.PolutionId(p);
        var anyDirty = false;
        // A ripple of light runs through wet pipes, so running water reads as flowing, not painted.
        var ripple = CalmMotion.IsCalm(World) ? 0.5f : 0.5f + 0.5f * MathF.Sin((float)Time.Time * 5f - p * 0.9f);
        var clean = Color.Lerp(PipePalette.Water, PipePalette.WaterLight, 0.45f * ripple);
        for (var k = 0; k < dirty.Length; k++)
        {
            var marked = board.IsDirty(p, k);
            anyDirty |= marked;
            dirty[k].Color = !wet ? PipePalette.DryPipe : marked ? PipePalette.PollutedWater(colour) : clean;
        }
        if (hub != null) hub.Color = !wet ? PipePalette.DryPipe : anyDirty && !board.HasPump(p) ? PipePalette.PollutedWater(colour) : clean;
        if (sproutDry != null && sproutFresh != null)
        {
            var fresh = wet && colour == 0;
            sproutFresh.GameObject.SetActive(fresh);
            sproutDry.GameObject.SetActive(!fresh);
            if (fresh && !_wasFresh)
            {
                sproutFresh.Transform.PunchScale(new Vector3(0.35f, 0.35f, 0), 0.45f);
                World.Audio.PlayOneShot("pop", 0.5f);
            }
            _wasFresh = fresh;
        }
        ShowMark(board, p, wet && anyDirty ? colour : 0);
        if (polution != null && wet) polution.LocalAngle -= SpinDegreesPerSecond * dt;
        if (purifier != null && wet && (board.PurifierId(p) == 5 || board.PurifierId(p) == colour)) purifier.LocalAngle -= SpinDegreesPerSecond * dt;
        if (fan != null && wet && board.FansRunning) fan.LocalAngle -= 2 * SpinDegreesPerSecond * dt;
    }

    private void ShowMark(PipeBoard board, int p, int dirtyColour)
    {
        if (mark == null) return;
        var colour = board.HasPump(p) ? board.PolutionId(p) : board.HasPurifier(p) ? board.PurifierId(p) : dirtyColour;
        var sprite = Game.colourMarks ? PipePalette.Mark(colour) : null;
        if (sprite == null)
        {
            if (mark.Enabled) mark.Enabled = false;
            return;
        }
        if (mark.Sprite != sprite)
        {
            mark.Sprite = sprite;
            mark.Color = ColourMarkShapes.InkOn(PipePalette.Badge(colour));
        }
        if (!mark.Enabled) mark.Enabled = true;
    }
}
