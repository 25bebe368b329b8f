using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// A short message from the ad layer to the player ("No video available right now"): a dark pill near the
/// bottom of the screen, above the games, that fades after a moment. It lives across scene loads.
/// </summary>
public sealed class AdNotice : Component
{
    /// <summary>Real seconds a message stays.</summary>
    public const float Seconds = 2.2f;

    /// <summary>The canvas order of the notice: over the games and the store dialog, under the ads.</summary>
    public const int SortingOrder = 31500;

    private Text _line = null!;
    private CanvasGroup _group = null!;
    private double _shownAt = double.NegativeInfinity;

    /// <summary>The message last shown.</summary>
    public string Message => _line.Value;

    /// <summary>True while a message is on screen.</summary>
    public bool Visible => GameObject.ActiveSelf;

    public static AdNotice Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = world.Ui.CreateCanvas("AdNotice", SortingOrder);
        world.DontDestroyOnLoad(canvas.GameObject);
        var pill = world.Ui.CreateRect("Pill", canvas.Transform);
        pill.SetAnchors(new Vector2(0.5f, 0), new Vector2(860, 130), new Vector2(0, 260));
        var image = pill.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRect("ad-notice-pill", 96, 96, 47, Color.White);
        image.Type = ImageType.Sliced;
        image.Color = new Color(0.12f, 0.1f, 0.25f, 0.9f);
        var label = world.Ui.CreateRect("Line", pill.Transform);
        label.Stretch(30, 0, 30, 0);
        var notice = canvas.GameObject.AddComponent<AdNotice>();
        notice._line = label.GameObject.AddComponent<Text>();
        notice._line.FontSize = 46;
        notice._line.Bold = true;
        notice._line.Color = Color.White;
        notice._group = canvas.GameObject.AddComponent<CanvasGroup>();
        notice._group.BlocksRaycasts = false;
        canvas.GameObject.SetActive(false);
        return notice;
    }

    public void Show(string message)
    {
        _line.Value = message;
        _shownAt = World.Time.RealTime;
        _group.Alpha = 1;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var age = (float)(World.Time.RealTime - _shownAt);
        if (age >= Seconds) GameObject.SetActive(false);
        else _group.Alpha = Math.Clamp((Seconds - age) / 0.5f, 0f, 1f);
    }
}
