using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Finds what a player sees on the game screen: controls by their label, and texts.</summary>
internal static class ScriptTargets
{
    /// <summary>
    /// The first visible, interactable control whose label reads <paramref name="label"/> (ignoring case and
    /// outer blanks); failing that, the first such control whose object has that name.
    /// </summary>
    public static Selectable? Control(World world, string label)
    {
        Selectable? byName = null;
        foreach (var control in world.FindObjectsOfType<Selectable>())
        {
            if (!control.IsInteractable() || !Visible(world, control.RectTransform)) continue;
            foreach (var text in control.GameObject.GetComponentsInChildren<Text>())
            {
                if (Shows(world, text) && Same(text.Value, label)) return control;
            }
            if (byName == null && Same(control.GameObject.Name, label)) byName = control;
        }
        return byName;
    }

    /// <summary>The first visible rect whose object is named <paramref name="name"/> (ignoring case), or null.</summary>
    public static RectTransform? Rect(World world, string name)
    {
        foreach (var rect in world.FindObjectsOfType<RectTransform>())
            if (rect.GameObject.ActiveInHierarchy && Same(rect.GameObject.Name, name) && Visible(world, rect)) return rect;
        return null;
    }

    /// <summary>Whether any visible text on screen shows <paramref name="label"/> (as all or part of it).</summary>
    public static bool TextShown(World world, string label)
    {
        foreach (var text in world.FindObjectsOfType<Text>())
        {
            if (Shows(world, text) && text.Value.Contains(label.Trim(), StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The centre of a control in screen pixels.</summary>
    public static Vector2 Centre(Selectable control) => control.RectTransform.ScreenRect.Center;

    private static bool Shows(World world, Text text) =>
        text.IsActiveAndEnabled && text.Color.A > 0.01f && !string.IsNullOrWhiteSpace(text.Value) && Visible(world, text.RectTransform);

    private static bool Visible(World world, RectTransform rect)
    {
        if (rect.InheritedAlpha <= 0.01f) return false;
        var r = rect.ScreenRect;
        var c = r.Center;
        return r.Width > 0 && r.Height > 0 && c.X >= 0 && c.Y >= 0 && c.X <= world.Screen.Width && c.Y <= world.Screen.Height;
    }

    private static bool Same(string a, string b) => string.Equals(a.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase);
}
