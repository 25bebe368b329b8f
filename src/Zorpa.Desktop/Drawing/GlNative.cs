/*
 * Binds a small set of OpenGL entry points to static function pointers and exposes them as thin
 * static calls. Load has to run first, with the GL context current: it opens the GL library,
 * resolves the names and sets Available, which callers test before using the wrappers.
 * Box3DRenderer, for example, clears depth through here only when Available is true. StencilBits
 * reads the stencil depth through separate query pointers and reports 0 when it gets no answer.
 */
using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// The few OpenGL calls rlgl does not wrap (stencil and depth-only clears), looked up in the process's
/// GL library at run time. <see cref="Available"/> is false where they cannot be found.
/// </summary>
internal static unsafe class GlNative
{
    public const uint StencilTest = 0x0B90;
    public const uint Equal = 0x0202;
    public const uint Always = 0x0207;
    public const uint Keep = 0x1E00;
    public const uint Replace = 0x1E01;
    public const uint DepthBufferBit = 0x0100;
    public const uint StencilBufferBit = 0x0400;

    private const uint DrawFramebuffer = 0x8CA9;
    private const uint StencilAttachment = 0x1802;
    private const uint StencilSize = 0x2217;
    private const uint StencilBitsQuery = 0x0D57;

    /// <summary>
    /// These stay null until Load fills them, and the wrappers below call through them without a
    /// check.
    /// </summary>
    private static delegate* unmanaged<uint, void> _enable;
    private static delegate* unmanaged<uint, void> _disable;
    private static delegate* unmanaged<uint, int, uint, void> _stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> _stencilOp;
    private static delegate* unmanaged<uint, void> _stencilMask;
    private static delegate* unmanaged<int, void> _clearStencil;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<uint, uint, uint, int*, void> _getAttachment;
    private static delegate* unmanaged<uint> _getError;
    private static delegate* unmanaged<uint, int*, void> _getIntegerv;

    public static bool Available { get; private set; }

    /// <summary>Finds the functions; call once the window's GL context is current.</summary>
    public static bool Load()
    {
        // An early return leaves Available false on a first call, so callers take their path
        // without these functions. The library handle is not released, which keeps the resolved
        // addresses valid.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out var gpa)) return false;
        var getProc = (delegate* unmanaged<byte*, nint>)gpa;
        nint Find(string name)
        {
            // The lookup expects a C string and GetBytes adds no terminator, hence the explicit
            // zero byte.
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* b = bytes) return getProc(b);
        }
        _enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        _disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        _stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
        _stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
        _stencilMask = (delegate* unmanaged<uint, void>)Find("glStencilMask");
        _clearStencil = (delegate* unmanaged<int, void>)Find("glClearStencil");
        _clear = (delegate* unmanaged<uint, void>)Find("glClear");
        _getAttachment = (delegate* unmanaged<uint, uint, uint, int*, void>)Find("glGetFramebufferAttachmentParameteriv");
        _getError = (delegate* unmanaged<uint>)Find("glGetError");
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
        // The three query functions are left out of this test because only StencilBits needs them,
        // and it checks them itself.
        Available = _enable != null && _disable != null && _stencilFunc != null && _stencilOp != null
                    && _stencilMask != null && _clearStencil != null && _clear != null;
        return Available;
    }

    /// <summary>Bits of stencil in the window's framebuffer, 0 when there is none or it cannot be asked.</summary>
    public static int StencilBits()
    {
        if (!Available || _getError == null) return 0;
        // GL keeps errors until they are read, so old ones are drained first; otherwise they would
        // make the queries below look failed. With two pending, the third read returns 0 and ends
        // the loop. The cap of 16 ends it even if errors keep coming.
        for (var i = 0; i < 16 && _getError() != 0; i++) { }
        var bits = 0;
        // The core-profile query first; compatibility contexts answer the older one instead.
        if (_getAttachment != null)
        {
            _getAttachment(DrawFramebuffer, StencilAttachment, StencilSize, &bits);
            if (_getError() == 0) return bits;
        }
        // The failed attempt's error was consumed by the check above, so the next check judges
        // only the older query.
        bits = 0;
        if (_getIntegerv == null) return 0;
        _getIntegerv(StencilBitsQuery, &bits);
        return _getError() == 0 ? bits : 0;
    }

    /// <summary>
    /// Precondition for this and the wrappers below: Available is true.
    /// </summary>
    public static void Enable(uint cap) => _enable(cap);
    public static void Disable(uint cap) => _disable(cap);
    public static void StencilFunc(uint func, int reference, uint mask) => _stencilFunc(func, reference, mask);
    public static void StencilOp(uint fail, uint depthFail, uint pass) => _stencilOp(fail, depthFail, pass);
    public static void StencilMask(uint mask) => _stencilMask(mask);
    public static void ClearStencil(int value) => _clearStencil(value);
    /// <summary>
    /// GL limits a clear to the scissor box and the current write masks. Geometry still batched in
    /// rlgl must be flushed beforehand, as Box3DRenderer.Draw does, or it would be drawn after the
    /// clear.
    /// </summary>
    public static void Clear(uint bits) => _clear(bits);
}
