using System.Collections;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The player's rank and its meter. Each time it is shown it presents the rank being worked toward (the current
/// one plus 1), moves the stored meter up by 100 / maxValuer of the current rank and lets the slider run up to it at
/// 17 a second. Shown on the level that completes the rank (the current level number equals its maxValuer), the
/// rank goes up instead: "CurrentProgression" + 1, the meter back to 0 and the rank-up banner <see cref="Bg"/>.
/// The first instance created registers itself as <see cref="instance"/> and survives scene loads.
/// </summary>
public sealed class ProgressionHandler : Component
{
    /// <summary>How fast the slider runs, in meter points per second.</summary>
    public const float SliderSpeed = 17f;

    /// <summary>The first live instance, which survives scene loads.</summary>
    public static ProgressionHandler? instance;

    /// <summary>The portrait of the rank shown; an animator on it is switched off at each showing.</summary>
    public Image? UserImageIcon;

    /// <summary>The name of the rank shown.</summary>
    public Text? UserNameTxt;

    /// <summary>The meter, 0 to 100.</summary>
    public Slider? Progression_Slider;

    /// <summary>The meter in whole percent, written by <see cref="ValueOfSliderFunction"/>.</summary>
    public Text? PercentageValue;

    /// <summary>The rank-up banner.</summary>
    public GameObject? Bg;

    /// <summary>Says at which level the current rank is completed; hidden on a rank-up. Optional.</summary>
    public Text? GoalTxt;

    /// <summary>The ranks in ladder order.</summary>
    public ProgressionValue[] progressionValue = RankLadder.Create();

    /// <summary>The current level number; the current level manager's when not set.</summary>
    public Func<int>? CurrentLevelNumber;

    /// <summary>Raised when a showing completes a rank, with the new rank index.</summary>
    public event Action<int>? RankedUp;

    static ProgressionHandler() => GameStatics.Register(static () => instance = null);

    /// <summary>The registered instance when it is alive and belongs to the current world.</summary>
    public static ProgressionHandler? Instance => GameStatics.IsLive(instance) ? instance : null;

    /// <summary>The rank at <paramref name="index"/>, the last one for an index past the ladder's end.</summary>
    public ProgressionValue RankAt(int index) => progressionValue[Math.Clamp(index, 0, progressionValue.Length - 1)];

    /// <summary>Writes the slider value, in whole numbers, followed by " %" into <see cref="PercentageValue"/>.</summary>
    public void ValueOfSliderFunction()
    {
        if (PercentageValue != null && Progression_Slider != null) PercentageValue.Value = GiftMath.PercentText(Progression_Slider.Value / 100f);
    }

    protected override void Awake()
    {
        if (GameStatics.IsLive(instance)) return;
        instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        StopAllCoroutines();
        Bg?.SetActive(false);
        if (UserImageIcon?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        var cp = Prefs.GetInt(RewardKeys.CurrentProgression, 0);
        ShowRank(cp + 1);
        if (GoalTxt != null && progressionValue.Length > 0)
        {
            GoalTxt.GameObject.SetActive(true);
            GoalTxt.Value = "Rank up at level " + RankAt(cp).maxValuer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (progressionValue.Length > 0 && cp >= 0 && cp < progressionValue.Length) StartCoroutine(Advance(cp));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The banner's line on a rank-up: "You are now " and the new rank's name.</summary>
    public Text? RankUpTxt;

    /// <summary>What the banner says on reaching <paramref name="rankName"/>.</summary>
    public static string RankUpLine(string rankName) => "You are now " + rankName + "!";

    private IEnumerator Advance(int cp)
    {
        var max = progressionValue[cp].maxValuer;
        var step = max == 0 ? 0 : 100 / max;
        var target = Prefs.GetInt(RewardKeys.TargetValue, 0);
        if (Progression_Slider != null) Progression_Slider.Value = target;
        target += step;
        Prefs.SetInt(RewardKeys.TargetValue, target);
        yield return new WaitForSecondsRealtime(0.3f);
        Prefs.SetInt(RewardKeys.Indexed(RewardKeys.CurrentProgression, cp), target);
        var slider = Progression_Slider;
        while (slider == null || slider.Value <= target)
        {
            if (slider != null) slider.Value += Time.DeltaTime * SliderSpeed;
            if ((CurrentLevelNumber?.Invoke() ?? LevelManager.Instance?.Level.no) == max)
            {
                RankUp(cp);
                yield break;
            }
            // A meter already at its top cannot pass a target beyond it; stop rather than wait forever.
            if (slider == null || slider.Value >= slider.MaxValue) yield break;
            yield return null;
        }
    }

    private void RankUp(int cp)
    {
        Prefs.SetInt(RewardKeys.CurrentProgression, cp + 1);
        Prefs.SetInt(RewardKeys.TargetValue, 0);
        if (Progression_Slider != null) Progression_Slider.Value = 0;
        ShowRank(cp + 2);
        if (RankUpTxt != null && progressionValue.Length > 0) RankUpTxt.Value = RankUpLine(RankAt(cp + 2).UserName);
        Log.Debug("Progressed");
        GoalTxt?.GameObject.SetActive(false);
        if (Bg != null) RewardMotion.Show(Bg);
        if (UserImageIcon?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        RewardSounds.Play(World, "win");
        RankedUp?.Invoke(cp + 1);
    }

    private void ShowRank(int index)
    {
        if (progressionValue.Length == 0) return;
        var rank = RankAt(index);
        if (UserImageIcon != null) UserImageIcon.Sprite = rank.UserImage;
        if (UserNameTxt != null) UserNameTxt.Value = rank.UserName;
    }
}
