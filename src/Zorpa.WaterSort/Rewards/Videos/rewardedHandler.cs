using System.Globalization;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The level reward screen: when shown it makes sure a reward is on record (150 coins when none), counts
/// its coin counter up to it and throws the confetti.
/// </summary>
public sealed class rewardedHandler : Component
{
    /// <summary>The reward shown when none was recorded.</summary>
    public const int DefaultReward = 150;

    /// <summary>Game seconds the coin counter takes to count up.</summary>
    public const float CountSeconds = 0.8f;

    /// <summary>The coin counter.</summary>
    public Text? CoinCounter;

    /// <summary>The confetti object shown with the screen.</summary>
    public GameObject? Confetti;

    private float _counted;
    private int _target;
    private int _lastShown;

    /// <summary>The reward the counter is heading for.</summary>
    public int Reward => _target;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(SharedKeys.LevelReward, 0) == 0) Prefs.SetInt(SharedKeys.LevelReward, DefaultReward);
        _target = Prefs.GetInt(SharedKeys.LevelReward, 0);
        _counted = 0;
        _lastShown = -1;
        Show(0);
        Confetti?.SetActive(true);
        FlowUi.Play(World, "unlock", 0.5f);
    }

    protected override void Update()
    {
        if (_lastShown == _target) return;
        _counted = MathF.Min(CountSeconds, _counted + Time.DeltaTime);
        var value = (int)MathF.Round(_target * Easing.Evaluate(Ease.OutQuad, _counted / CountSeconds));
        if (_counted >= CountSeconds) value = _target;
        if (value / 25 != _lastShown / 25) FlowUi.Play(World, "tick", 0.25f);
        Show(value);
        if (value == _target) FlowUi.Play(World, "coin", 0.6f);
    }

    private void Show(int value)
    {
        _lastShown = value;
        if (CoinCounter != null) CoinCounter.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
