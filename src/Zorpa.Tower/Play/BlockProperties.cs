using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Sizes of a block, read from the world bounds of its child renderer; the original ones are taken when the block is made.</summary>
public sealed class BlockProperties : Component
{
    public float originalSize_x;
    public float originalSize_y;
    public float originalSize_z;

    private Renderer? _renderer;

    /// <summary>The renderer on the block's first child, whose bounds give the block's size.</summary>
    public Renderer? ChildRenderer => _renderer ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Renderer>() : null;

    protected override void Awake()
    {
        var size = getOriginalSizeNow();
        originalSize_x = size.X;
        originalSize_y = size.Y;
        originalSize_z = size.Z;
    }

    public Vector3 getOriginalSize() => new(originalSize_x, originalSize_y, originalSize_z);

    public float getWidth() => ChildRenderer?.Bounds.Size.X ?? 0;

    public float getHeight() => ChildRenderer?.Bounds.Size.Y ?? 0;

    public Vector3 getScale() => Transform.LocalScale;

    public void setScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public Vector3 getChildScale() => Transform.ChildCount > 0 ? Transform.GetChild(0).LocalScale : Vector3.One;

    private Vector3 getOriginalSizeNow() => ChildRenderer?.Bounds.Size ?? Vector3.Zero;
}
