using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Destroys its object once <see cref="delay"/> seconds of game time have run out.</summary>
public sealed class SelfDestroy : Component
{
    public float delay = 1f;

    protected override void Update()
    {
        delay -= Time.DeltaTime;
        if (delay <= 0) Destroy(GameObject);
    }
}
