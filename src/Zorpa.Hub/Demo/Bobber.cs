using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Hops its object up and down in a loop: a sequence of timed steps with pauses between hops.</summary>
internal sealed class Bobber : Component
{
    public float Height = 0.18f;
    public float HopSeconds = 0.5f;
    public float RestSeconds = 0.6f;

    protected override void Start() => StartCoroutine(Hop());

    private IEnumerator Hop()
    {
        var home = Transform.LocalPosition;
        var rest = new WaitForSeconds(RestSeconds);
        while (true)
        {
            for (var t = 0f; t < HopSeconds; t += Time.DeltaTime)
            {
                var y = Height * MathF.Sin(t / HopSeconds * MathF.PI);
                Transform.LocalPosition = home + new Vector3(0, y, 0);
                yield return null;
            }
            Transform.LocalPosition = home;
            yield return rest;
        }
    }
}
