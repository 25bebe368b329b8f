using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>One on/off row of the settings screen: flips its setting through the service and shows "Name: On" or "Name: Off".</summary>
public sealed class SettingsSwitch : Component
{
    public Text? label;
    public GameSetting setting;
    public string caption = "";

    private SettingsService? _settings;

    /// <summary>The row's text for a state.</summary>
    public static string Caption(string name, bool on) => name + (on ? ": On" : ": Off");

    protected override void Start()
    {
        _settings = SettingsService.Of(World);
        _settings.Changed += OnChanged;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_settings != null) _settings.Changed -= OnChanged;
    }

    /// <summary>Bound to the row's button.</summary>
    public void Flip()
    {
        var settings = SettingsService.Of(World);
        settings.Set(setting, !settings.IsOn(setting));
        Show();
    }

    private void OnChanged(GameSetting changed)
    {
        if (changed == setting) Show();
    }

    private void Show()
    {
        if (label != null && _settings != null) label.Value = Caption(caption, _settings.IsOn(setting));
    }
}
