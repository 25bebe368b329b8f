namespace Zorpa.Engine;

/// <summary>How a <see cref="SpriteCanvas"/> combines new paint with the pixels already there.</summary>
public enum BlendMode
{
    /// <summary>Paint goes over what is there, weighted by its alpha and the shape's coverage.</summary>
    SourceOver,

    /// <summary>The shape cuts a hole: existing alpha is reduced by the paint's alpha times coverage.</summary>
    Erase,
}
