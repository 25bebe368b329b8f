namespace Zorpa.Engine;

/// <summary>
/// A mask shape: renderers under this object with <see cref="Renderer.VisibleInsideMask"/> show only
/// where the mask sprite is opaque. The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    internal int FrameIndex { get; set; } = -1;
    internal int FrameStamp { get; set; } = -1;
}
