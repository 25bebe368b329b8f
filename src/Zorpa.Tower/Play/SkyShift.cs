using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Blends the camera's gradient background through the palette's skies as the camera climbs.</summary>
public sealed class SkyShift : Component
{
    /// <summary>World units of climb from one sky to the next.</summary>
    public float unitsPerSky = 8f;

    public Camera? target;
    private float _startY;

    protected override void Start()
    {
        target ??= GetComponent<Camera>();
        _startY = Transform.Position.Y;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (target == null) return;
        var skies = TowerPalette.Skies;
        var at = Math.Clamp((Transform.Position.Y - _startY) / unitsPerSky, 0f, skies.Length - 1);
        var i = Math.Min((int)at, skies.Length - 2);
        var f = at - i;
        target.BackgroundTopColor = Color.Lerp(skies[i].Top, skies[i + 1].Top, f);
        target.BackgroundColor = Color.Lerp(skies[i].Bottom, skies[i + 1].Bottom, f);
    }
}
