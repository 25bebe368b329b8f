using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class GiftManager
{
    // The pauses between the tracks' openings, used one after another by the one opening sequence.
    private readonly WaitForSeconds _headerPause = new(0.2f);
    private readonly WaitForSeconds _trackPause = new(0.5f);
    // One fill per track with its waits and its last sequence, made with the screen: the bars fill while the
    // screen animates, and nothing of that allocates.
    private readonly FillRoutine[] _fills;
    private readonly Sequence[] _fillRuns = [Sequence.Spare(), Sequence.Spare(), Sequence.Spare()];

    public GiftManager() => _fills = [new FillRoutine(this, 0), new FillRoutine(this, 1), new FillRoutine(this, 2)];

    private void StartFill(int track, float target, bool full, GameObject? picture)
    {
        var free = _fillRuns[track].IsDone;
        var routine = free ? _fills[track] : new FillRoutine(this, track);
        var run = StartCoroutine(routine.Begin(target, full, picture), free ? _fillRuns[track] : null);
        if (free) _fillRuns[track] = run;
    }

    /// <summary>
    /// A track's bar: after 1.5 s of real time it climbs by 0.01 every 0.03 s to <c>target</c>, ticking every
    /// fourth step; a full bar bumps its picture and gives its reward a second later; two seconds on, the confetti
    /// stops and the continue button pops in.
    /// </summary>
    private sealed class FillRoutine(GiftManager screen, int track) : Routine
    {
        private enum Stage { Start, Filling, Rewarding, Ending, Over }

        private readonly WaitForSecondsRealtime _startWait = new(1.5f);
        private readonly WaitForSecondsRealtime _tickWait = new(0.03f);
        private readonly WaitForSeconds _rewardWait = new(1f);
        private readonly WaitForSeconds _endWait = new(2f);
        private Stage _stage;
        private float _target;
        private bool _full;
        private GameObject? _picture;
        private Image? _image;
        private Text? _percent;
        private int _steps;
        private bool _begun;

        public FillRoutine Begin(float target, bool full, GameObject? picture)
        {
            _target = target;
            _full = full;
            _picture = picture;
            _stage = Stage.Start;
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            switch (_stage)
            {
                case Stage.Start:
                    _stage = Stage.Filling;
                    Current = _startWait;
                    return true;
                case Stage.Filling:
                    if (!_begun)
                    {
                        _begun = true;
                        _image = screen.Image(track);
                        _percent = screen.Percent(track);
                        _steps = 0;
                    }
                    else if (Step())
                    {
                        Current = _tickWait;
                        return true;
                    }
                    else
                    {
                        return Filled();
                    }
                    Current = _tickWait;
                    return true;
                case Stage.Rewarding:
                    screen.GiveReward(track);
                    return Ending();
                case Stage.Ending:
                    screen.giftPanelParticles?.SetActive(false);
                    if (screen.giftPanelNextBtn != null) RewardMotion.Show(screen.giftPanelNextBtn);
                    return Over();
                default:
                    return false;
            }
        }

        // One tick of the climb; false once the bar has reached its target.
        private bool Step()
        {
            var fill = _image?.FillAmount ?? _target;
            if (!(_target > fill)) return false;
            fill += 0.01f;
            if (_image != null) _image.FillAmount = fill;
            if (_percent != null) _percent.Value = GiftMath.PercentText(fill);
            if (_steps++ % 4 == 0) RewardSounds.Play(screen.World, "tick", 0.35f, 1 + fill * 0.5f);
            return true;
        }

        private bool Filled()
        {
            if (_image != null) _image.FillAmount = _target;
            if (_percent != null) _percent.Value = GiftMath.PercentText(_target);
            if (!_full) return Ending();
            if (_picture != null) RewardMotion.Bump(_picture, 0.3f);
            _stage = Stage.Rewarding;
            Current = _rewardWait;
            return true;
        }

        private bool Ending()
        {
            if (track == 2) screen.SetNextButtons(true);
            _stage = Stage.Ending;
            Current = _endWait;
            return true;
        }

        private bool Over()
        {
            _stage = Stage.Over;
            Current = null;
            _picture = null;
            _image = null;
            _percent = null;
            return false;
        }
    }
}
