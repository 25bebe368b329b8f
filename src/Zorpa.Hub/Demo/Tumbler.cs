using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Tumbles a 3D object about a tilted axis.</summary>
internal sealed class Tumbler : Component
{
    private static readonly Vector3 Axis = Vector3.Normalize(new Vector3(1, 1, 0.3f));
    private float _angle = 0.6f;

    protected override void Update()
    {
        _angle += 0.9f * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, _angle);
    }
}
