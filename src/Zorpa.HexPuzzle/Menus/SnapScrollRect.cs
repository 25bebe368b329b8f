/*
 * Moves a strip of equal-width pages and keeps track of the current one. Awake builds the table of
 * page positions that the other methods index, so it has to run before SetPage or MoveToPage. A
 * drag shifts the content directly; its release picks a page with FlickPage or NearestPage and
 * hands it to MoveToPage, which sets the target that Update glides towards. SetPage jumps there
 * without a glide. Both end in Changed, which updates the dots and the tab name and raises the
 * event.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A horizontal pager: <see cref="content"/> holds <see cref="screens"/> pages side by side, one viewport wide.
/// Dragging moves it; on release it glides to the nearest page, or after a flick (a drag of at most 0.15 s) to the
/// page the flick points at. Page k sits at the normalised position k / (n - 1).
/// </summary>
public sealed class SnapScrollRect : UiBehaviour, IDragHandler, IDragStartEndHandler
{
    public const float FlickSeconds = 0.15f;
    public const float FlickDelay = 0.1f;
    public const float Elasticity = 0.1f;

    public int screens = 3;
    /// <summary>
    /// Normalised position of each page, for example 0, 0.5 and 1 for three screens.
    /// </summary>
    public float[] points = [];
    public int speed = 90;
    public float stepSize;
    /// <summary>
    /// True while Update is gliding towards the target; starting a drag or calling SetPage clears
    /// it.
    /// </summary>
    public bool lerp;
    public float target;
    public int index;
    public List<GameObject> indicators = [];
    public Text? tabName;
    public string tabNamePrefix = "";
    public RectTransform? content;
    public float beginDragTimer;
    public int direction;
    private float _lastDragDelta;
    private bool _dragging;

    public event Action<int>? onPageChanged;

    /// <summary>Where the content is, 0 on the first page and 1 on the last.</summary>
    public float Position
    {
        get
        {
            // The travel is one page less than the content width: with three pages of 1000, X =
            // -1000 gives 1000 / 2000 = 0.5. A single page has no travel and reports 0 instead of
            // dividing by zero.
            var span = PageWidth * (screens - 1);
            return span <= 0 || content == null ? 0 : -content.AnchoredPosition.X / span;
        }
        set
        {
            if (content == null) return;
            content.AnchoredPosition = new Vector2(-value * PageWidth * (screens - 1), content.AnchoredPosition.Y);
        }
    }

    private float PageWidth => RectTransform.SizeDelta.X;

    protected override void Awake()
    {
        points = new float[screens];
        stepSize = screens > 1 ? 1f / (screens - 1) : 0;
        for (var k = 0; k < screens; k++) points[k] = screens > 1 ? k * stepSize : 0;
    }

    public void SetPage(int page)
    {
        index = Math.Clamp(page, 0, screens - 1);
        lerp = false;
        Position = points[index];
        Changed();
    }

    public void MoveToPage(int page)
    {
        // Clamping lets NextPage and PreviousPage step past either end; they then stay on the edge
        // page, and Changed still runs.
        index = Math.Clamp(page, 0, screens - 1);
        target = points[index];
        lerp = true;
        Changed();
    }

    public void NextPage()
    {
        Sound.PlayButton(World, SoundButton.Default);
        MoveToPage(index + 1);
    }

    public void PreviousPage()
    {
        Sound.PlayButton(World, SoundButton.Default);
        MoveToPage(index - 1);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        lerp = false;
        _dragging = true;
        beginDragTimer = 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null) return;
        // Dividing by the scale factor brings the pointer's movement into the units of
        // AnchoredPosition.
        var dx = e.Delta.X / RectTransform.ScaleFactor;
        _lastDragDelta = dx;
        content.AnchoredPosition += new Vector2(dx, 0);
        // Allows an overshoot of 15% of the travel at each end, 300 units for three pages of 1000;
        // the glide after release brings it back.
        Position = Math.Clamp(Position, -0.15f, 1.15f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        _dragging = false;
        if (beginDragTimer <= FlickSeconds)
        {
            // Dragging the content right reveals the previous page, hence -1; a last movement of
            // zero counts as forward.
            direction = _lastDragDelta > 0 ? -1 : 1;
            // Position and direction are read when the timer fires, not at release.
            Timer.Schedule(this, FlickDelay, () => MoveToPage(FlickPage(Position, direction)));
            return;
        }
        MoveToPage(NearestPage(Position));
    }

    /// <summary>The page a flick from <paramref name="position"/> in <paramref name="dir"/> chooses.</summary>
    public int FlickPage(float position, int dir)
    {
        // Walks from the current page in the flick's direction. With three pages, index 0 and dir
        // 1, position 0.05 is within 0.2 * 0.5 = 0.1 of page 0 and stays there, while 0.2 is too
        // far and goes on to page 1, the first one ahead.
        for (var k = index; k >= 0 && k < screens; k += dir)
        {
            if (Math.Abs(k - index) <= 1 && Math.Abs(points[k] - position) <= 0.2f * stepSize) return k;
            if ((points[k] - position) * dir > 0) return k;
        }
        return dir > 0 ? screens - 1 : 0;
    }

    public int NearestPage(float position)
    {
        var best = 0;
        // The strict comparison keeps the lower page on a tie: 0.25 between pages 0 and 1 of three
        // gives 0.
        for (var k = 1; k < screens; k++)
            if (Math.Abs(points[k] - position) < Math.Abs(points[best] - position)) best = k;
        return best;
    }

    protected override void Update()
    {
        if (_dragging) beginDragTimer += Time.UnscaledDeltaTime;
        if (!lerp) return;
        // The share of the remaining distance covered this frame: 0.1 * 90 / 60 = 0.15 at 60
        // frames a second. The clamp stops a long frame from overshooting, and unscaled time keeps
        // the glide independent of the time scale.
        var t = Math.Clamp(Elasticity * speed * Time.UnscaledDeltaTime, 0f, 1f);
        var next = Position + (target - Position) * t;
        // Each step covers only part of the distance, so the last bit is snapped to end the glide
        // exactly on the page.
        if (Math.Abs(next - target) < 0.0005f)
        {
            next = target;
            lerp = false;
        }
        Position = next;
    }

    private void Changed()
    {
        for (var k = 0; k < indicators.Count; k++) indicators[k].SetActive(k == index);
        if (tabName != null) tabName.Value = tabNamePrefix + (index + 1);
        onPageChanged?.Invoke(index);
    }
}
