/*
 * Runs a pour between two bottles as a resumable state machine: each MoveNext call does the work
 * of the current stage and returns false once the pour is over. Begin loads the target and
 * callbacks, and later stages read fields that earlier ones filled, so the stages work only in
 * their coded order. The source bottle drives the motion, while the target is changed through its
 * layers and its count of incoming pours, raised before the travel and lowered when the flow ends.
 * The callbacks run at that point, with the source still tilted and marked as pouring.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>
    /// One pour, step by step: travel next to the target, tilt, flow, tilt back, return. A class rather than an
    /// iterator so that the bottle starts every pour with the same object. Each step runs on in the same frame
    /// where the pour's stages meet, exactly as nested iterators would.
    /// </summary>
    private sealed class PourRoutine(Holder holder) : Routine
    {
        /// <summary>
        /// The step the next MoveNext call resumes at. Travel is entered once, after the awaited
        /// move, and goes straight on into Tilt.
        /// </summary>
        private enum Stage { Start, Travel, Tilt, Flow, TiltBack, Over }

        private Stage _stage;
        private Holder _target = null!;
        private Action? _onComplete;
        private Action<PourResult>? _onPoured;
        private float _angle;
        private bool _fromRight;
        private Vector3 _pourTop;
        private Vector2 _near;
        private Transform? _spout;
        private Vector3 _startPos;
        private Quaternion _startRot;
        private Quaternion _turn;
        private Vector3 _endPos;
        /// <summary>
        /// Progress from 0 to 1, shared by both turns; it must be zeroed before each, or the second
        /// would end at once.
        /// </summary>
        private float _blend;
        private Liquid? _flowing;
        private Liquid? _receiving;
        private float _amount;
        private bool _newLayer;
        private float _flowStart;
        private float _receiveStart;
        private float _flow;

        /// <summary>
        /// Overwrites the state of the last run, so that run must be over; MoveAndTransferLiquid
        /// checks this and otherwise makes a new routine. Fields not reset here are written by a
        /// stage before any stage reads them.
        /// </summary>
        public PourRoutine Begin(Holder target, Action? onComplete, Action<PourResult>? onPoured)
        {
            _target = target;
            _onComplete = onComplete;
            _onPoured = onPoured;
            _stage = Stage.Start;
            _flowing = null;
            _receiving = null;
            _spout = null;
            Current = null;
            return this;
        }

        public override bool MoveNext()
        {
            // Drops the finished travel move, so the later steps wait for nothing but the next
            // frame.
            Current = null;
            switch (_stage)
            {
                case Stage.Start:
                    return StartTravel();
                case Stage.Travel:
                    BeginTilt();
                    goto case Stage.Tilt;
                case Stage.Tilt:
                    if (!BlendStep(_startPos, _startRot, _endPos, _turn)) return true;
                    if (!BeginFlow()) return Over();
                    goto case Stage.Flow;
                case Stage.Flow:
                    if (!FlowStep()) return true;
                    EndFlow();
                    goto case Stage.TiltBack;
                case Stage.TiltBack:
                    if (!BlendStep(_endPos, _turn, new Vector3(_near, 0), _startRot)) return true;
                    Return();
                    return Over();
                default:
                    return false;
            }
        }

        /// <summary>
        /// The bottle keeps this routine between pours, so the target, layers and callbacks are let
        /// go here rather than held until the next one.
        /// </summary>
        private bool Over()
        {
            _stage = Stage.Over;
            _target = null!;
            _onComplete = null;
            _onPoured = null;
            _flowing = null;
            _receiving = null;
            _spout = null;
            return false;
        }

        private bool StartTravel()
        {
            var target = _target;
            holder.StopShake();
            holder.SetTouch(false);
            holder.IsPending = false;
            _pourTop = target.Transform.TransformPoint(new Vector3(0, PourHeight, 0));
            // Must come before the target's count is raised, since a receiving target fails this
            // very test. A refused pour calls neither callback.
            if (!holder.CanPourInto(target))
            {
                // Nothing flows; give the touch area back so the bottle is not left unpickable.
                holder.SetTouch(true);
                return Over();
            }
            holder.IsPouring = true;
            // Needs exactly one matching decrement: a count left above zero keeps IsReceiving
            // true, and the target would refuse later pours.
            target._incomingPours++;

            var here = holder.Transform.Position;
            var there = target.Transform.Position;
            // The side and tilt that keep the tilted glass inside the play area; the bottle waits upright there too.
            // The stream may fall anywhere over the mouth, short of its rim.
            var slide = (BottleArt.SpoutX - 0.15f) * target.Transform.LocalScale.X;
            (_fromRight, _angle, _pourTop) = holder.PourPlacement(_pourTop, slide, here.X > there.X);
            var offset = holder._transferNearOffset;
            // Only the size of the offset counts; the chosen side gives the sign, so 1.6 becomes
            // +1.6 from the right and -1.6 from the left.
            var nearX = _fromRight ? MathF.Abs(offset.X) : -MathF.Abs(offset.X);
            var near3 = holder.Inside(target.Transform.TransformPoint(new Vector3(nearX, offset.Y, 0)), Quaternion.Identity);
            _near = new Vector2(near3.X, near3.Y);
            _stage = Stage.Travel;
            Current = holder.MoveTo(_near, TravelSpeed(Vector2.Distance(new Vector2(here.X, here.Y), _near)));
            return true;
        }

        private void BeginTilt()
        {
            var transform = holder.Transform;
            // A bottle standing on the right pours through its left spout and keeps the angle's
            // sign; one on the left uses the right spout and negates it.
            var toRight = !_fromRight;
            var spout = (toRight ? holder._rightSideDeliverPoint : holder._leftSideDeliverPoint) ?? transform;
            if (toRight) _angle = -_angle;
            holder.ActiveSpout = spout;
            _spout = spout;
            _startPos = transform.Position;
            _startRot = transform.Rotation;
            _turn = Transform.Rotation2D(_angle);
            // Turns the spout-to-origin offset so that the spout, not the origin, lands on the
            // pour point. With the spout 1 right of and 4 above the origin, the offset (-1, -4)
            // turned 90 degrees clockwise is (-4, 1).
            _endPos = _pourTop + Vector3.Transform(_startPos - spout.Position, _turn);
            _blend = 0f;
            _stage = Stage.Tilt;
        }

        // One frame of a turn and move at twice a second; true once it has arrived (and the next stage may run).
        private bool BlendStep(Vector3 fromPos, Quaternion fromRot, Vector3 toPos, Quaternion toRot)
        {
            var transform = holder.Transform;
            // The cap at 1 makes the last frame land exactly on the end pose, however long that
            // frame was.
            _blend = MathF.Min(1f, _blend + 2f * holder.Time.DeltaTime);
            var rotation = Quaternion.Slerp(fromRot, toRot, _blend);
            // Half way through a turn the glass may swing wider than at either end: it is kept inside the play area.
            transform.Position = holder.Inside(Vector3.Lerp(fromPos, toPos, _blend), rotation);
            transform.Rotation = rotation;
            return _blend >= 1f;
        }

        private bool BeginFlow()
        {
            var target = _target;
            var flowing = holder.TopLiquid;
            if (flowing == null)
            {
                target._incomingPours--;
                holder.IsPouring = false;
                return false;
            }
            _flowing = flowing;
            // Limited by the room left: with 3 units on top and 2 of 4 places taken, 2 flow and 1
            // stays.
            _amount = MathF.Max(0f, MathF.Min(flowing.Value, target._maxValue - target.CurrentTotal));
            _newLayer = target.TopLiquid == null;
            // An empty target gets a layer of zero units, so the flow has something to grow.
            if (_newLayer) target.AddLiquid(flowing.GroupId, 0);
            _receiving = target.TopLiquid!;
            holder.ShowStream(_spout!, target, flowing.CurrentColor);
            holder.PlayPourSound(_amount / 5f);
            _flowStart = flowing.Value;
            _receiveStart = _receiving.Value;
            _flow = 0f;
            _stage = Stage.Flow;
            return true;
        }

        // One frame of the flow, which takes half a second; true once every unit has moved.
        private bool FlowStep()
        {
            _flow = MathF.Min(1f, _flow + 2f * holder.Time.DeltaTime);
            // Worked out from the starting amounts each frame, so errors do not add up. Pouring 2
            // from 3 into 2, half way gives 2 and 3.
            _flowing!.Value = _flowStart + (_flowStart - _amount - _flowStart) * _flow;
            _receiving!.Value = _receiveStart + (_receiveStart + _amount - _receiveStart) * _flow;
            return _flow >= 1f;
        }

        private void EndFlow()
        {
            var flowing = _flowing!;
            var receiving = _receiving!;
            var target = _target;
            if (flowing.Value <= EmptyLayerLimit)
            {
                holder._liquids.Remove(flowing);
                holder.RetireLayer(flowing);
            }
            else
            {
                flowing.Value = MathF.Round(flowing.Value);
            }
            holder.StopPourSound();
            if (holder._liquidLine != null) holder._liquidLine.GameObject.SetActive(false);
            // Removes float remainders; setting a full layer's amount here is also what closes a
            // completed bottle.
            receiving.Value = MathF.Round(receiving.Value);
            // Lowered before the callbacks, so they already see the target without this pour.
            target._incomingPours--;
            _onPoured?.Invoke(new PourResult(holder, target, receiving.GroupId, (int)MathF.Round(_amount), _newLayer, receiving));
            _onComplete?.Invoke();
            _blend = 0f;
            _stage = Stage.TiltBack;
        }

        private void Return()
        {
            holder.ActiveSpout = null;
            // The emptied layer left the list in EndFlow; only now is the one below marked as top.
            holder.UpdateLiquidPositions();
            if (IsHiddenLevel) holder.UpdateAfterLiquidColors();

            holder.SetTouch(true);
            holder.StopMoveIfAlready();
            var back = new Vector2(holder.OriginalPoint.X, holder.OriginalPoint.Y);
            var p = holder.Transform.Position;
            // Not waited for: the pour ends while the bottle is still travelling home, with its
            // touch area already on.
            holder.MoveTo(back, TravelSpeed(Vector2.Distance(new Vector2(p.X, p.Y), back)));
            holder.IsFront = false;
            holder.IsPouring = false;
        }
    }
}
