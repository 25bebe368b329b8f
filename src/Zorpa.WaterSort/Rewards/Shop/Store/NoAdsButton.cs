using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>An old remove-ads button kept for the scenes that place it: it hides itself when created and does nothing.</summary>
public sealed class NoAdsButton : Component
{
    protected override void Awake() => GameObject.SetActive(false);

    /// <summary>Does nothing: the store's purchase button sells the removal.</summary>
    public void OnClick()
    {
    }
}
