using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Spins a 3D object about its vertical axis, tipped towards the camera so its top shows.</summary>
internal sealed class Tumbler : Component
{
    private static readonly Quaternion Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
    private float _angle = 0.6f;

    protected override void Update()
    {
        _angle += 0.9f * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle), Tilt);
    }
}
