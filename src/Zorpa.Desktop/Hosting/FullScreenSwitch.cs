using Raylib_cs;
using Zorpa.Common.Settings;

namespace Zorpa.Desktop;

/// <summary>Puts the window in or out of full screen as the stored setting says: at start and on every change (F11 included).</summary>
internal sealed class FullScreenSwitch : IDisposable
{
    private readonly SettingsService _settings;

    public FullScreenSwitch(SettingsService settings)
    {
        _settings = settings;
        _settings.Changed += OnChanged;
        Apply();
    }

    public void Dispose() => _settings.Changed -= OnChanged;

    private void OnChanged(GameSetting setting)
    {
        if (setting == GameSetting.FullScreen) Apply();
    }

    private void Apply()
    {
        if (_settings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}
