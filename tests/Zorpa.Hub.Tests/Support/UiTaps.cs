using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Tests.Support;

/// <summary>Finds buttons on screen by object name or by their label and taps them as a player would.</summary>
internal static class UiTaps
{
    /// <summary>The one active button named <paramref name="nameOrLabel"/> or showing it as its label.</summary>
    public static Button FindButton(this HeadlessHost host, string nameOrLabel)
    {
        var matches = host.World.FindObjectsOfType<Button>()
            .Where(b => b.GameObject.Name == nameOrLabel || b.GameObject.GetComponentsInChildren<Text>().Any(t => t.Value == nameOrLabel))
            .ToList();
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw new InvalidOperationException($"No active button called '{nameOrLabel}'"),
            _ => throw new InvalidOperationException($"{matches.Count} buttons called '{nameOrLabel}': {string.Join(", ", matches.Select(m => m.GameObject.Name))}"),
        };
    }

    /// <summary>Presses and releases the pointer at the centre of the button's rect on screen.</summary>
    public static void TapButton(this HeadlessHost host, string nameOrLabel) => host.Tap(Centre(host.FindButton(nameOrLabel)));

    public static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;
}
