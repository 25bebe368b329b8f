using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>A sound or music switch: shows one of two icons by its state, clicks with the button sound and flips.</summary>
public sealed class ToggleButton : Component
{
    public bool isMusic;
    public Image? icon;
    public Sprite? onSprite;
    public Sprite? offSprite;

    public bool IsOn { get; private set; }

    protected override void Start()
    {
        IsOn = isMusic ? Music.IsEnabled() : Sound.IsEnabled();
        Refresh();
    }

    public void OnClick()
    {
        Sound.PlayButton(World, SoundButton.Default);
        IsOn = !IsOn;
        if (isMusic) Music.SetEnabled(IsOn, true);
        else Sound.SetEnabled(IsOn);
        Refresh();
    }

    private void Refresh()
    {
        if (icon != null) icon.Sprite = IsOn ? onSprite : offSprite;
    }
}
