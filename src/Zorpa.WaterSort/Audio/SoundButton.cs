using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The speaker button: shows the "on" or "off" picture, flips the sound switch when tapped and follows the
/// switch while enabled. <see cref="OnOffButton"/> mutes or unmutes all output through the listener volume instead.
/// </summary>
public sealed class SoundButton : Component
{
    public Sprite[] _soundEnableAndDisableSprites = [];
    public Button? _button;

    /// <summary>The image that shows the picture; the button's own image when not set.</summary>
    public Image? _icon;

    /// <summary>Mutes everything when the listener volume is up, else turns it back to full.</summary>
    public void OnOffButton()
    {
        var audio = World.Audio;
        if (audio.ListenerVolume > 0 && audio.ListenerVolume <= 1)
        {
            audio.ListenerVolume = 0;
            Show(1);
            Log.Debug("A");
        }
        else
        {
            audio.ListenerVolume = 1;
            Show(0);
            Log.Debug("B");
        }
    }

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        _icon ??= _button?.GetComponent<Image>() ?? GetComponent<Image>();
        if (_button != null) _button.OnClick += Flip;
        Show(AudioManager.IsSoundEnable ? 0 : 1);
    }

    protected override void OnEnable() => AudioManager.SoundStateChanged += OnSoundStateChanged;

    protected override void OnDisable() => AudioManager.SoundStateChanged -= OnSoundStateChanged;

    protected override void OnDestroy()
    {
        if (_button != null) _button.OnClick -= Flip;
    }

    private void Flip() => AudioManager.IsSoundEnable = !AudioManager.IsSoundEnable;

    private void OnSoundStateChanged(bool on) => Show(on ? 0 : 1);

    private void Show(int index)
    {
        if (_icon != null && index < _soundEnableAndDisableSprites.Length) _icon.Sprite = _soundEnableAndDisableSprites[index];
    }
}
