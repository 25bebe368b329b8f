using System.Collections;
using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// One numbered tile of the level list. A tap on an open tile shows the menu's loading overlay, offers an
/// interstitial, waits five seconds of game time and then raises <see cref="Clicked"/>; a locked tile only
/// wobbles its lock.
/// </summary>
public sealed class LevelTileUI : Component
{
    /// <summary>Seconds of game time the loading overlay shows before the level is started.</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>The level number.</summary>
    public Text? _txt;

    /// <summary>Shown on levels already won.</summary>
    public GameObject? _completeMark;

    /// <summary>Shown on levels not yet reachable; while it is active, taps do nothing.</summary>
    public GameObject? _lockMark;

    /// <summary>The coloured face, faded out on locked tiles so the grey face under it shows.</summary>
    public Image? _fillImg;

    /// <summary>The level, lock and completion shown.</summary>
    public ViewModel? _mViewModel;

    /// <summary>The press target; its click is the tile's tap.</summary>
    public Button? Button;

    /// <summary>
    /// The menu scene's full-screen loading overlay, shown from the tap until the level loads; when unset, the
    /// scene's timed loading bar overlay is looked up on the first tap.
    /// </summary>
    public GameObject? Loading;

    /// <summary>The scroll view's window, which keeps a waiting tile active even if the list coasts away.</summary>
    public LevelGridWindow? Grid;

    /// <summary>The face used for the next level to play, in place of the usual open face.</summary>
    public Sprite? NextFace;

    /// <summary>The face used for open levels.</summary>
    public Sprite? OpenFace;

    /// <summary>The stars the level earned against the solver, shown on won levels that have been rated.</summary>
    public Zorpa.Common.Stats.StarRow? Stars;

    /// <summary>The glow shown around the next level to play.</summary>
    public GameObject? NextMark;

    private Sequence? _waiting;

    private RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>Raised with this tile once the loading wait after a tap on an open tile is over.</summary>
    public event Action<LevelTileUI>? Clicked;

    /// <summary>True from a tap on an open tile until <see cref="Clicked"/> is raised.</summary>
    public bool IsWaiting => _waiting != null;

    /// <summary>True for the next level to play: open and not yet won.</summary>
    public bool IsNext => _mViewModel is { Locked: false, Completed: false };

    /// <summary>The view model; setting it redraws the number, marks and face.</summary>
    public ViewModel? MViewModel
    {
        get => _mViewModel;
        set
        {
            _mViewModel = value;
            if (value == null) return;
            if (_txt != null) _txt.Value = value.Level.no.ToString(CultureInfo.InvariantCulture);
            if (_fillImg != null)
            {
                _fillImg.Color = _fillImg.Color.WithAlpha(value.Locked ? 0f : 1f);
                _fillImg.Sprite = (IsNext ? NextFace : OpenFace) ?? _fillImg.Sprite;
            }
            _completeMark?.SetActive(value.Completed);
            if (Stars != null)
            {
                Stars.GameObject.SetActive(value.Stars > 0);
                Stars.Show(value.Stars);
            }
            _lockMark?.SetActive(value.Locked);
            NextMark?.SetActive(IsNext);
            StyleNumber(value);
        }
    }

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        if (Button != null) Button.OnClick += OnTap;
    }

    protected override void OnDestroy()
    {
        if (Button != null) Button.OnClick -= OnTap;
    }

    /// <summary>What a tap does (after the button's click sound): a wobble of the lock on a locked tile, otherwise the loading wait.</summary>
    public void OnTap()
    {
        if (_lockMark is { ActiveSelf: true })
        {
            _lockMark.Transform.KillTweens(complete: true);
            _lockMark.Transform.PunchScale(new System.Numerics.Vector3(0.25f), 0.3f);
            return;
        }
        if (_waiting != null) return;
        Loading ??= World.FindObjectOfType<LoadingNew>(includeInactive: true)?.GameObject;
        Loading?.SetActive(true);
        AdGate.InterstitialIfManager();
        Grid?.Pin(RectTransform);
        _waiting = StartCoroutine(ProceedAfterLoading());
    }

    // Light numbers with a dark rim on coloured faces; a quiet grey number on the grey locked face.
    private void StyleNumber(ViewModel value)
    {
        if (_txt == null) return;
        _txt.Color = value.Locked ? MenuPalette.LockedText : MenuPalette.TileText;
        _txt.OutlineColor = IsNext ? MenuPalette.NextTextOutline : MenuPalette.TileTextOutline;
        _txt.OutlineWidth = value.Locked ? 0 : 5;
    }

    private IEnumerator ProceedAfterLoading()
    {
        yield return new WaitForSeconds(LoadingSeconds);
        _waiting = null;
        Grid?.Unpin(RectTransform);
        Clicked?.Invoke(this);
        Log.Debug("Proceed with level click after loading.");
    }

    /// <summary>What a tile shows: its level, whether it is locked and whether it was won.</summary>
    /// <param name="Level">The level behind the tile.</param>
    /// <param name="Locked">True while the level cannot be played yet.</param>
    /// <param name="Completed">True once the level was won.</param>
    /// <param name="Stars">The best stars of its wins against the solver, 0 before a rated win.</param>
    public sealed record ViewModel(Level Level, bool Locked, bool Completed, int Stars = 0);
}
