namespace Zorpa.Desktop;

/// <summary>The renderer's holdings in raylib and the driver: counts and their bytes.</summary>
internal readonly record struct RendererMemory(int Textures, long TextureBytes, int FontSizes, long FontBytes, int Labels,
    long LabelBytes);
