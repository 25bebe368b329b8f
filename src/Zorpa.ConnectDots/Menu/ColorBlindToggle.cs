/*
 * Flips the stored colour-marks setting and rewrites the caption from it; caption must be assigned
 * before Start, which writes to it.
 */
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The colour-marks option: a stored switch that draws a letter inside every dot.</summary>
public sealed class ColorBlindToggle : Component
{
    public Text caption = null!;

    public bool IsOn => SettingsService.Of(World).ColourMarks;

    protected override void Start() => Show();

    public void Toggle()
    {
        GameManager.getInstance(World).playSfx("click");
        SettingsService.Of(World).ColourMarks = !IsOn;
        // IsOn is read again after the write, so the dots get the new state; with no LinkDot in
        // the world this step is skipped.
        World.FindObjectOfType<LinkDot>()?.ShowMarks(IsOn);
        Show();
    }

    private void Show() => caption.Value = Localization.Get("colorBlind") + ": " + Localization.Get(IsOn ? "on" : "off");
}
