using System.Numerics;

namespace Zorpa.Engine;

/// <summary>How a pass is projected.</summary>
public enum PassKind : byte
{
    World2D,
    World3D,
    Ui,
}

/// <summary>A run of commands drawn with one camera (or the UI overlay), already sorted back to front.</summary>
public struct DrawPass
{
    public PassKind Kind;
    public int Start;
    public int Count;
    public bool Clear;
    public Color ClearColor;

    /// <summary>Top colour of a gradient clear (bottom is <see cref="ClearColor"/>); alpha 0 clears plainly.</summary>
    public Color ClearColorTop;

    /// <summary>Perspective camera for 3D passes.</summary>
    public Vector3 CameraPosition;
    public Vector3 CameraTarget;
    public Vector3 CameraUp;
    public float FieldOfView;
}

/// <summary>A stencil shape for masked sprites: the sprite's opaque pixels over its local rect.</summary>
public struct DrawMask
{
    public Sprite Sprite;
    public Matrix3x2 Transform;
    public Vector2 Size;
}
