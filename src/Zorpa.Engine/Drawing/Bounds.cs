using System.Numerics;

namespace Zorpa.Engine;

/// <summary>An axis-aligned box in world units, given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>The world box around a local box of <paramref name="localSize"/> centred on an object, after its scale and rotation.</summary>
    public static Bounds Around(Transform transform, Vector3 localSize) => Around(transform, localSize, Vector3.Zero);

    /// <summary>The world box around a local box of <paramref name="localSize"/> centred at <paramref name="localCenter"/> of an object.</summary>
    public static Bounds Around(Transform transform, Vector3 localSize, Vector3 localCenter)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var center = localCenter == Vector3.Zero ? transform.Position : transform.TransformPoint(localCenter);
        var half = localSize * transform.LossyScale * 0.5f;
        var q = transform.Rotation;
        if (q == default || q == Quaternion.Identity) return new Bounds(center, Vector3.Abs(half) * 2);
        // A rotated box's axis-aligned extent is the sum of its rotated half axes, each taken by size.
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        var extent = new Vector3(
            MathF.Abs(m.M11 * half.X) + MathF.Abs(m.M21 * half.Y) + MathF.Abs(m.M31 * half.Z),
            MathF.Abs(m.M12 * half.X) + MathF.Abs(m.M22 * half.Y) + MathF.Abs(m.M32 * half.Z),
            MathF.Abs(m.M13 * half.X) + MathF.Abs(m.M23 * half.Y) + MathF.Abs(m.M33 * half.Z));
        return new Bounds(center, extent * 2);
    }
}
