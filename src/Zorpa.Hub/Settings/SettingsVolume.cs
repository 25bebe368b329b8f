/*
 * Ties one slider and its percent text to a stored volume, in both directions. A drag goes through
 * Store into the settings service, and the service's Changed event comes back through OnChanged to
 * Show.
 */
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>A volume row of the settings screen: its slider sets the volume through the service and follows it.</summary>
public sealed class SettingsVolume : Component
{
    public Slider? slider;
    public Text? value;
    public GameSetting setting;

    private SettingsService? _settings;

    protected override void Start()
    {
        _settings = SettingsService.Of(World);
        _settings.Changed += OnChanged;
        if (slider != null) slider.OnValueChanged += Store;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_settings != null) _settings.Changed -= OnChanged;
        if (slider != null) slider.OnValueChanged -= Store;
    }

    /// <summary>
    /// Reads _settings without a null check, so it is valid only once Start has run; every setting
    /// but MusicVolume reads the effects volume.
    /// </summary>
    private int Current => setting == GameSetting.MusicVolume ? _settings!.MusicVolume : _settings!.EffectsVolume;

    private void Store(float v)
    {
        var volume = (int)MathF.Round(v);
        if (setting == GameSetting.MusicVolume) _settings!.MusicVolume = volume;
        else _settings!.EffectsVolume = volume;
    }

    private void OnChanged(GameSetting changed)
    {
        if (changed == setting) Show();
    }

    private void Show()
    {
        if (_settings == null) return;
        // Moves the slider without raising OnValueChanged, so showing a value does not run Store
        // again.
        slider?.SetValueWithoutNotify(Current);
        if (value != null) value.Value = Current + "%";
    }
}
