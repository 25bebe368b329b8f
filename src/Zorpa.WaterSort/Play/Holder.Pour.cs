using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>How far the bottle tilts to pour, in degrees.</summary>
    public const float PourAngle = 82f;

    /// <summary>How far above the target's origin, in its units, the pouring spout comes.</summary>
    public const float PourHeight = 5f;

    /// <summary>Below this many units a flowing layer counts as empty and is removed.</summary>
    public const float EmptyLayerLimit = 0.05f;

    /// <summary>The spout used by the pour running now, if any.</summary>
    public Transform? ActiveSpout { get; private set; }


    /// <summary>
    /// Pours this bottle's top run into <paramref name="holder"/>: travel next to it, tilt, flow, tilt back, return.
    /// <paramref name="onLiquidTransferComplete"/> is called when the flow ends, before tilting back. The sequence
    /// returned is the bottle's own and runs its next pour too: wait on it, do not keep it.
    /// </summary>
    public Sequence MoveAndTransferLiquid(Holder holder, Action? onLiquidTransferComplete) =>
        MoveAndTransferLiquid(holder, onLiquidTransferComplete, null);

    /// <summary>
    /// As <see cref="MoveAndTransferLiquid(Holder, Action?)"/>; <paramref name="onPoured"/> learns what flowed,
    /// just before <paramref name="onLiquidTransferComplete"/>.
    /// </summary>
    public Sequence MoveAndTransferLiquid(Holder holder, Action? onLiquidTransferComplete, Action<PourResult>? onPoured)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The last pour's sequence and routine are reused once it is over, so a pour allocates nothing.
        var free = _pourRun.IsDone;
        var routine = free ? _pourer : new PourRoutine(this);
        var run = StartCoroutine(routine.Begin(holder, onLiquidTransferComplete, onPoured), free ? _pourRun : null);
        if (free) _pourRun = run;
        return run;
    }

    /// <summary>
    /// True while another bottle's pour into this one is on its way (from its start until its flow ends). Such a
    /// bottle takes no second pour and pours nothing itself: two flows writing the same layer would lose units.
    /// </summary>
    public bool IsReceiving => _incomingPours > 0;

    /// <summary>True when a pour from this bottle into <paramref name="target"/> may start.</summary>
    public bool CanPourInto(Holder target) =>
        target != this && !target.IsReceiving && !IsReceiving
        && PourRules.CanPour(TopColour, target.TopColour, target.WholeUnits, target._maxValue);

    /// <summary>The colour of the top layer, or <see cref="PourRules.NoColour"/> for an empty bottle.</summary>
    public int TopColour => TopLiquid?.GroupId ?? PourRules.NoColour;

    /// <summary>The units in the bottle, rounded as <see cref="IsFull"/> rounds them.</summary>
    public int WholeUnits => (int)MathF.Round(CurrentTotal);

    private void ShowStream(Transform spout, Holder target, Color color)
    {
        var line = _liquidLine;
        if (line == null) return;
        var lt = line.Transform;
        lt.Position = spout.Position;
        lt.Rotation = Quaternion.Identity;
        var parentScale = lt.Parent?.LossyScale.Y ?? 1f;
        var length = spout.Position.Y - target.Transform.Position.Y;
        var s = lt.LocalScale;
        lt.LocalScale = new Vector3(s.X, parentScale == 0 ? length : length / parentScale, s.Z);
        line.Color = color;
        line.GameObject.SetActive(true);
    }

    private void SetTouch(bool on)
    {
        var touch = TouchArea;
        if (touch != null) touch.Enabled = on;
    }
}
