using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>How far the bottle tilts to pour, in degrees.</summary>
    public const float PourAngle = 82f;

    /// <summary>Below this many units a flowing layer counts as empty and is removed.</summary>
    public const float EmptyLayerLimit = 0.05f;

    /// <summary>The spout used by the pour running now, if any.</summary>
    public Transform? ActiveSpout { get; private set; }

    /// <summary>
    /// Pours this bottle's top run into <paramref name="holder"/>: travel next to it, tilt, flow, tilt back, return.
    /// <paramref name="onLiquidTransferComplete"/> is called when the flow ends, before tilting back.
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
        return StartCoroutine(Pour(holder, onLiquidTransferComplete, onPoured));
    }

    /// <summary>
    /// True while another bottle's pour into this one is on its way (from its start until its flow ends). Such a
    /// bottle takes no second pour and pours nothing itself: two flows writing the same layer would lose units.
    /// </summary>
    public bool IsReceiving => _incomingPours > 0;

    /// <summary>True when a pour from this bottle into <paramref name="target"/> may start.</summary>
    public bool CanPourInto(Holder target) =>
        !target.IsFull && !target.IsReceiving && !IsReceiving && TopLiquid != null
        && (target.TopLiquid == null || target.TopLiquid.GroupId == TopLiquid.GroupId);

    private IEnumerator Pour(Holder target, Action? onComplete, Action<PourResult>? onPoured)
    {
        StopShake();
        SetTouch(false);
        IsPending = false;
        var angle = PourAngle;
        var pourTop = target.Transform.TransformPoint(new Vector3(0, 5, 0));
        if (!CanPourInto(target))
        {
            // Nothing flows; give the touch area back so the bottle is not left unpickable.
            SetTouch(true);
            yield break;
        }
        IsPouring = true;
        target._incomingPours++;

        var here = Transform.Position;
        var there = target.Transform.Position;
        var nearX = here.X > there.X ? MathF.Abs(_transferNearOffset.X) : -MathF.Abs(_transferNearOffset.X);
        var near3 = target.Transform.TransformPoint(new Vector3(nearX, _transferNearOffset.Y, 0));
        var near = new Vector2(near3.X, near3.Y);
        yield return MoveTo(near, TravelSpeed(Vector2.Distance(new Vector2(here.X, here.Y), near)));

        var toRight = target.Transform.Position.X > Transform.Position.X;
        var spout = (toRight ? _rightSideDeliverPoint : _leftSideDeliverPoint) ?? Transform;
        if (toRight) angle = -angle;
        ActiveSpout = spout;
        var startPos = Transform.Position;
        var startRot = Transform.Rotation;
        var turn = Transform.Rotation2D(angle);
        var endPos = pourTop + Vector3.Transform(startPos - spout.Position, turn);
        yield return Blend(startPos, startRot, endPos, turn, 2f);

        var flowing = TopLiquid;
        if (flowing == null)
        {
            target._incomingPours--;
            IsPouring = false;
            yield break;
        }
        var amount = MathF.Max(0f, MathF.Min(flowing.Value, target._maxValue - target.CurrentTotal));
        var newLayer = target.TopLiquid == null;
        if (newLayer) target.AddLiquid(flowing.GroupId, 0);
        var receiving = target.TopLiquid!;
        ShowStream(spout, target, flowing.CurrentColor);
        PlayPourSound(amount / 5f);

        var flowStart = flowing.Value;
        var receiveStart = receiving.Value;
        var t = 0f;
        while (t < 1f)
        {
            t = MathF.Min(1f, t + 2f * Time.DeltaTime);
            flowing.Value = flowStart + (flowStart - amount - flowStart) * t;
            receiving.Value = receiveStart + (receiveStart + amount - receiveStart) * t;
            if (t >= 1f) break;
            yield return null;
        }

        if (flowing.Value <= EmptyLayerLimit)
        {
            _liquids.Remove(flowing);
            Destroy(flowing.GameObject);
        }
        else
        {
            flowing.Value = MathF.Round(flowing.Value);
        }
        StopPourSound();
        if (_liquidLine != null) _liquidLine.GameObject.SetActive(false);
        receiving.Value = MathF.Round(receiving.Value);
        target._incomingPours--;
        onPoured?.Invoke(new PourResult(this, target, receiving.GroupId, (int)MathF.Round(amount), newLayer, receiving));
        onComplete?.Invoke();

        yield return Blend(endPos, turn, new Vector3(near, 0), startRot, 2f);
        ActiveSpout = null;

        UpdateLiquidPositions();
        if (IsHiddenLevel) UpdateAfterLiquidColors();

        SetTouch(true);
        StopMoveIfAlready();
        var back = new Vector2(OriginalPoint.X, OriginalPoint.Y);
        var p = Transform.Position;
        MoveTo(back, TravelSpeed(Vector2.Distance(new Vector2(p.X, p.Y), back)));
        IsFront = false;
        IsPouring = false;
    }

    private IEnumerator Blend(Vector3 fromPos, Quaternion fromRot, Vector3 toPos, Quaternion toRot, float speed)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = MathF.Min(1f, t + speed * Time.DeltaTime);
            Transform.Position = Vector3.Lerp(fromPos, toPos, t);
            Transform.Rotation = Quaternion.Slerp(fromRot, toRot, t);
            if (t >= 1f) yield break;
            yield return null;
        }
    }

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
