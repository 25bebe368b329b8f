using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Base of UI components that draw. Graphics draw in hierarchy order (a child over its parent, a later
/// sibling over an earlier one), tinted by <see cref="Color"/>, the alpha of the canvas groups above and
/// the disabled tint of controls above. With <see cref="RaycastTarget"/> they catch the pointer.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a hit goes to the first object up the tree that handles it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>True when a screen point hits this graphic; by default, its rect with rotation.</summary>
    public virtual bool HitTest(Vector2 screen) => RectTransform.ContainsNow(screen);

    internal void Populate(DrawList list) => OnPopulate(list, RectTransform, Inherit(Color));

    /// <summary>Adds this graphic's commands; <paramref name="color"/> is <see cref="Color"/> with everything inherited applied.</summary>
    protected abstract void OnPopulate(DrawList list, RectTransform rect, Color color);

    /// <summary>Applies the inherited tint and alpha to another colour of this graphic (an outline, a shadow).</summary>
    protected Color Inherit(Color c)
    {
        var rt = RectTransform;
        var t = c * rt.InheritedTint;
        return t with { A = t.A * rt.InheritedAlpha };
    }

    /// <summary>Maps a command's local rect [0,size] (y down) onto <paramref name="area"/> of the rect, given in local units with y up.</summary>
    protected static Matrix3x2 AreaToScreen(RectTransform rect, in Rect area, Vector2 size) => rect.AreaToScreen(area, size);

    /// <summary>Adds a command to the UI pass with the clip of the scroll views above.</summary>
    protected void Submit(DrawList list, DrawCommand command)
    {
        command.Clip = RectTransform.Clip;
        list.Add(command, 0, 0);
    }
}
