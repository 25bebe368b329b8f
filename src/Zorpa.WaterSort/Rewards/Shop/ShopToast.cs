using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>A short line of feedback that shows for a moment and fades ("Not enough coins").</summary>
public sealed class ShopToast : Component
{
    /// <summary>Real seconds a message stays, fading over the last third.</summary>
    public const float Seconds = 1.6f;

    public Text? Line;
    public CanvasGroup? Group;

    private double _shownAt = double.NegativeInfinity;

    /// <summary>The message last shown.</summary>
    public string Message => Line?.Value ?? "";

    /// <summary>True while a message is on screen.</summary>
    public bool Visible => GameObject.ActiveSelf;

    public void Show(string message)
    {
        if (Line != null) Line.Value = message;
        _shownAt = World.Time.RealTime;
        GameObject.SetActive(true);
        if (Group != null) Group.Alpha = 1;
    }

    protected override void Update()
    {
        var age = (float)(World.Time.RealTime - _shownAt);
        if (age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Group != null) Group.Alpha = Math.Clamp((Seconds - age) / (Seconds / 3), 0f, 1f);
    }
}
