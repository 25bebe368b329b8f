using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The progression chest's meter. Each time it is shown it moves a fifth further: the stored level
/// "ChestTargetValue" (0.2 when never set) plus 0.2 becomes <see cref="TargetValue"/> and is stored back; the bar
/// then grows by the frame time (a full bar a second) from the stored level up to the target. A bar that reaches 1
/// resets the stored level to 0 and opens <see cref="MysterPanel"/>. On a fresh install it fills on the fourth
/// showing (0.4, 0.6, 0.8, 1.0) and on every fifth after that.
/// </summary>
public sealed class ChestBoxProgression : Component
{
    /// <summary>How far each showing moves the meter.</summary>
    public const float Step = 0.2f;
    /// <summary>The stored level of a meter never shown.</summary>
    public const float FirstLevel = 0.2f;

    /// <summary>Where this showing takes the bar.</summary>
    public float TargetValue;
    /// <summary>The bar, a filled image 0 to 1.</summary>
    public Image? imageBar;
    /// <summary>Shows the bar's fill in whole percent followed by " %".</summary>
    public Text? PercentagerTxt;

    /// <summary>The mystery gift screen.</summary>
    public GameObject? MysterPanel;

    /// <summary>The chest picture beside the bar, bumped when the bar fills.</summary>
    public GameObject? ChestIcon;

    /// <summary>True while the bar is still growing.</summary>
    public bool IsFilling { get; private set; }

    // After a full bar opened the gifts, the bar empties once they close: it never reads 100 % for gifts already opened.
    private bool _awaitingGifts;
    private bool _giftsSeen;

    protected override void OnEnable()
    {
        var stored = Prefs.GetFloat(RewardKeys.ChestTargetValue, FirstLevel);
        TargetValue = stored + Step;
        Prefs.SetFloat(RewardKeys.ChestTargetValue, TargetValue);
        // The bar starts where the last showing left it, so each showing visibly adds its fifth.
        if (imageBar != null) imageBar.FillAmount = MathF.Min(stored, TargetValue);
        IsFilling = imageBar != null;
    }

    // The bar stops at the target rather than a frame past it, so it reads the stored level exactly (40 %, not 41 %).
    protected override void Update()
    {
        if (_awaitingGifts) WatchOpenedGifts();
        if (!IsFilling || imageBar == null) return;
        var fill = MathF.Min(imageBar.FillAmount + Time.DeltaTime, MathF.Min(TargetValue, 1f));
        imageBar.FillAmount = fill;
        if (PercentagerTxt != null) PercentagerTxt.Value = GiftMath.PercentText(fill);
        if (fill >= 1f)
        {
            Prefs.SetFloat(RewardKeys.ChestTargetValue, 0f);
            IsFilling = false;
            if (ChestIcon != null) RewardMotion.Bump(ChestIcon, 0.35f);
            RewardSounds.Play(World, "unlock");
            if (MysterPanel != null)
            {
                RewardMotion.Show(MysterPanel);
                _awaitingGifts = true;
                _giftsSeen = false;
            }
            return;
        }
        if (fill >= TargetValue) IsFilling = false;
    }

    private void WatchOpenedGifts()
    {
        if (MysterPanel == null) return;
        if (MysterPanel.ActiveInHierarchy)
        {
            _giftsSeen = true;
            return;
        }
        if (!_giftsSeen) return;
        _awaitingGifts = false;
        if (imageBar != null) imageBar.FillAmount = 0f;
        if (PercentagerTxt != null) PercentagerTxt.Value = GiftMath.PercentText(0f);
    }
}
