using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Keeps the window's size and position between runs in the settings store. The last size and place the
/// window had out of full screen is what is kept, and a stored place is used only while it is on a monitor.
/// </summary>
internal sealed class WindowPlacement
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";

    private const int MinWidth = 180;
    private const int MinHeight = 320;
    private const int MaxSide = 16384;

    private readonly ISettingsStore _store;
    private int _x, _y, _width, _height;
    private bool _seen;

    public WindowPlacement(ISettingsStore store) => _store = store;

    /// <summary>The stored size, when there is a sane one.</summary>
    public (int Width, int Height)? StoredSize()
    {
        var w = _store.GetInt(WidthKey, 0);
        var h = _store.GetInt(HeightKey, 0);
        return w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide ? (w, h) : null;
    }

    /// <summary>Moves the open window to the stored place when that place shows on a monitor.</summary>
    public void RestorePosition()
    {
        if (!_store.HasKey(XKey) || !_store.HasKey(YKey)) return;
        var x = _store.GetInt(XKey, 0);
        var y = _store.GetInt(YKey, 0);
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var (mw, mh) = (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            // Its top left corner (where the title bar grips) must be on the monitor, with some of the window.
            if (x >= at.X && y >= at.Y && x < at.X + mw - 40 && y < at.Y + mh - 40)
            {
                Raylib.SetWindowPosition(x, y);
                return;
            }
        }
    }

    /// <summary>Notes the window's place each frame it is out of full screen.</summary>
    public void Watch(bool fullScreen)
    {
        if (fullScreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        (_x, _y, _width, _height) = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _seen = true;
    }

    /// <summary>Stores the last place noted.</summary>
    public void Keep()
    {
        if (!_seen || _width < MinWidth || _height < MinHeight) return;
        _store.SetInt(XKey, _x);
        _store.SetInt(YKey, _y);
        _store.SetInt(WidthKey, _width);
        _store.SetInt(HeightKey, _height);
    }
}
