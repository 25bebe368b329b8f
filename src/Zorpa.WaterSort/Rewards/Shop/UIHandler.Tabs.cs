using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class UIHandler
{
    /// <summary>Every tab slides back and becomes pressable; then <paramref name="button"/> rises and stays pressed.</summary>
    public void FooterButton_Function(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Reset_Button_Function();
        if (button.GetComponent<RectTransform>() is not { } rect) return;
        var from = rect.AnchoredPosition;
        var to = from + new Vector2(0, TabRise);
        Slide(rect, from, to);
        if (button.GetComponent<Button>() is { } pressed) pressed.Interactable = false;
    }

    /// <summary>Every tab slides back to where it started and becomes pressable.</summary>
    public void Reset_Button_Function()
    {
        for (var i = 0; i < FooterButtons.Length && i < FooterButtonsPos.Length; i++)
        {
            var tab = FooterButtons[i];
            if (tab.GetComponent<RectTransform>() is { } rect) Slide(rect, rect.AnchoredPosition, FooterButtonsPos[i]);
            if (tab.GetComponent<Button>() is { } button) button.Interactable = true;
        }
    }

    /// <summary>The index of the raised tab, or -1.</summary>
    public int RaisedTab
    {
        get
        {
            for (var i = 0; i < FooterButtons.Length; i++)
            {
                if (FooterButtons[i].GetComponent<Button>() is { Interactable: false }) return i;
            }
            return -1;
        }
    }

    private void Slide(RectTransform rect, Vector2 from, Vector2 to)
    {
        rect.GameObject.KillTweens();
        World.Tweens.Value(new Vector3(from, 0), new Vector3(to, 0), TabSeconds, v => rect.AnchoredPosition = new Vector2(v.X, v.Y))
            .SetTarget(rect.GameObject).SetEase(Ease.OutBack);
    }
}
