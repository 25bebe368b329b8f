using Zorpa.Common.Panels;

namespace Zorpa.WaterSort;

/// <summary>The panel that covers the screen while a scene loads.</summary>
public sealed class LoadingPanel : ShowHidable
{
    private float _speed = 1f;

    /// <summary>The playback speed of the panel's animator: a larger value runs its show and hide faster.</summary>
    public float Speed
    {
        get => anim?.Speed ?? _speed;
        set
        {
            _speed = value;
            if (anim != null) anim.Speed = value;
        }
    }
}
