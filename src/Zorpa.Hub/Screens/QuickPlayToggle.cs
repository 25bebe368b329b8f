using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>The hub's "Quick play" switch: flips the stored choice and shows it on its label.</summary>
public sealed class QuickPlayToggle : Component
{
    public Text? label;

    protected override void Start() => Show();

    /// <summary>Bound to the switch's button.</summary>
    public void Flip()
    {
        QuickPlay.Set(Prefs, !QuickPlay.IsOn(Prefs));
        Show();
    }

    private void Show()
    {
        if (label != null) label.Value = QuickPlay.Caption(QuickPlay.IsOn(Prefs), upper: false);
    }
}
