using System.Collections;
using System.Globalization;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The reward multiplier of the level-complete screen: an arrow swinging between -84 and +84 degrees at 380 degrees
/// a second over five zones (x2, x4, x7, x4, x2). Each frame, after the arrow moved, the zone under it sets the factor
/// and the text shows <see cref="score"/> x factor. When the player's rewarded video ends, <see cref="PlayStopFunction"/> stops the
/// arrow and pays score x factor into "LEVELREWARD" and "TotalCoins", then asks the flow for the next level (mode 1).
/// </summary>
public sealed class MultiplxSpiner : Component
{
    /// <summary>Degrees a second.</summary>
    public const float Speed = 380f;

    /// <summary>The angle at which the arrow turns back.</summary>
    public const float Limit = 84f;

    /// <summary>The multiplier created last.</summary>
    public static MultiplxSpiner? instance;

    /// <summary>True once the arrow is stopped.</summary>
    public bool PlayStop;

    /// <summary>True while the arrow turns toward positive angles.</summary>
    public bool Mover;

    /// <summary>The needle, turned to <see cref="value"/> each frame.</summary>
    public GameObject? Arrow;

    /// <summary>Shows score x factor.</summary>
    public Text? MultiplerTxt;

    /// <summary>Shows the factor itself ("x7"); optional.</summary>
    public Text? FactorTxt;

    /// <summary>The level's base coin reward, the coins the level-complete card shows.</summary>
    public int score = Game.UIManager.LevelCoins;

    /// <summary>The factor of the zone last under the arrow.</summary>
    public int MultiplerValue;

    /// <summary>The arrow angle in degrees.</summary>
    public float value;

    /// <summary>The level-complete flow's next-level step (<c>Game.UIManager.LoadNextLevel</c>); called with 1 after paying.</summary>
    public Action<int>? LoadNextLevel;

    /// <summary>
    /// Shows a rewarded video and calls the given action when it has been watched; set by the flow from the ad layer.
    /// Without it <see cref="OnClickClaim"/> pays at once.
    /// </summary>
    public Action<Action>? ShowRewardedVideo;

    private Sequence? _swing;
    private bool _paid;

    /// <summary>True once this showing has paid.</summary>
    public bool Paid => _paid;

    static MultiplxSpiner() => GameStatics.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // The card reads right from its first frame, before the needle has moved.
        ReadZone();
        _swing = StartCoroutine(Swing());
    }

    // Each showing of the reward screen is one offer: it swings again and may pay once more.
    protected override void OnEnable()
    {
        if (!_paid) return;
        _paid = false;
        PlayStop = false;
        if (_swing != null) StopCoroutine(_swing);
        _swing = StartCoroutine(Swing());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The claim button: plays the rewarded video, then stops the arrow and pays.</summary>
    public void OnClickClaim()
    {
        RewardSounds.Play(World, "click");
        if (ShowRewardedVideo != null) ShowRewardedVideo(PlayStopFunction);
        else PlayStopFunction();
    }

    /// <summary>Stops (or restarts) the arrow, then pays the reward.</summary>
    public void PlayStopFunction()
    {
        // One showing pays once: a second video ending (or a second call) must not pay or restart the arrow.
        if (_paid)
        {
            Log.Debug("The multiplier has paid for this showing already.");
            return;
        }
        _paid = true;
        PlayStop = !PlayStop;
        if (_swing != null) StopCoroutine(_swing);
        _swing = StartCoroutine(Swing());
        AfterWatchVideoReward();
    }

    /// <summary>Pays score x factor into "LEVELREWARD" and "TotalCoins" and runs the next-level step with mode 1.</summary>
    public void AfterWatchVideoReward()
    {
        var reward = Balance.Multiply(score, MultiplerValue);
        Prefs.SetInt(RewardKeys.LevelReward, reward);
        Wallet.Add(Prefs, RewardKeys.TotalCoins, reward);
        RewardSounds.Play(World, "coin");
        if (MultiplerTxt != null) RewardMotion.Bump(MultiplerTxt.GameObject, 0.3f);
        LoadNextLevel?.Invoke(1);
    }

    private IEnumerator Swing()
    {
        while (!PlayStop)
        {
            Step(Time.DeltaTime);
            yield return null;
        }
    }

    private int _shownFactor = -1;
    private int _shownScore = -1;

    // The sum is spelled out ("50 x 7 =" before the coins it pays); texts change only with the factor.
    private void ShowReward()
    {
        if (MultiplerValue == _shownFactor && score == _shownScore) return;
        _shownFactor = MultiplerValue;
        _shownScore = score;
        if (MultiplerTxt != null) MultiplerTxt.Value = (score * MultiplerValue).ToString(CultureInfo.InvariantCulture);
        if (FactorTxt != null)
            FactorTxt.Value = score.ToString(CultureInfo.InvariantCulture) + " x " + MultiplerValue.ToString(CultureInfo.InvariantCulture) + " =";
    }

    // The needle moves first and the zone is read where it is drawn, so the sum on the card, the needle and
    // what a stop pays always agree.
    private void Step(float dt)
    {
        if (value >= Limit) Mover = false;
        if (value <= -Limit)
        {
            Mover = true;
            value += Speed * dt;
        }
        else
        {
            value += (Mover ? Speed : -Speed) * dt;
        }
        if (Arrow != null) Arrow.Transform.LocalAngle = value;
        ReadZone();
    }

    private void ReadZone()
    {
        if (MultiplierZones.FactorAt(value) is { } factor) MultiplerValue = factor;
        ShowReward();
    }
}
