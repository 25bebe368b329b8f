namespace Zorpa.Desktop;

/// <summary>
/// The shortcuts the renderer and the frame loop take to draw the same picture for less: all on normally;
/// <c>--no-savings</c> turns them off, so a test can compare both pictures of a scene and prove that a saving
/// never changes what a player sees. Multisampling is a choice of window format, not a drawing shortcut: it
/// moves soft edges by up to a pixel, so it has its own switch (<c>--msaa</c>) and is left out of that proof.
/// </summary>
internal sealed record RenderSavings
{
    public static readonly RenderSavings All = new();

    public static readonly RenderSavings None = new()
    {
        SkipCovered = false,
        FlatFills = false,
        SkipStillFrames = false,
        NearestMipLevel = false,
        SmallStencils = false,
        CachedLabels = false,
        OpaqueWithoutBlending = false,
        DrawAroundSolid = false,
    };

    /// <summary>Start drawing at the last full-screen opaque sprite: nothing under it can show.</summary>
    public bool SkipCovered { get; init; } = true;

    /// <summary>Fill flat-coloured sprites and the flat middles of nine-sliced ones without reading the texture.</summary>
    public bool FlatFills { get; init; } = true;

    /// <summary>Present no frame that would show the same picture as the one on screen.</summary>
    public bool SkipStillFrames { get; init; } = true;

    /// <summary>Sample the nearest mipmap level bilinearly instead of blending two levels.</summary>
    public bool NearestMipLevel { get; init; } = true;

    /// <summary>Clear and fill the stencil only inside a mask's box instead of over the whole screen.</summary>
    public bool SmallStencils { get; init; } = true;

    /// <summary>Draw outlined labels that stay the same from a texture of their own, as one quad.</summary>
    public bool CachedLabels { get; init; } = true;

    /// <summary>Draw large opaque sprites with blending off: the result is the same, without reading the screen.</summary>
    public bool OpaqueWithoutBlending { get; init; } = true;

    /// <summary>Draw what lies under a big solid card around it, and skip sprites wholly hidden by it.</summary>
    public bool DrawAroundSolid { get; init; } = true;

    /// <summary>Open the window without a multisampled buffer.</summary>
    public bool NoMultisampling { get; init; } = true;

    /// <summary>These savings with the window's multisampling chosen as given.</summary>
    public RenderSavings WithMultisampling(bool on) => this with { NoMultisampling = !on };
}
