namespace Zorpa.Engine;

/// <summary>Whether a sprite is drawn at its own size or stretched to a size keeping its borders (9-slice).</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
}
