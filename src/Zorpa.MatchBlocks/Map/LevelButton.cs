using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>One level's button on the map page: its number, its stars, a lock while out of reach.</summary>
public sealed class LevelButton : Component
{
    public Button? Button;
    public Image? Disc;
    public Text? Number;
    public Image? Lock;
    public Image[] Stars = [];

    /// <summary>The small "relax" tag of a level won in relax mode.</summary>
    public GameObject? RelaxTag;

    /// <summary>The level shown; 0 when the slot is empty.</summary>
    public int Level { get; private set; }

    /// <summary>Shows level <paramref name="level"/>: open, current, with its best stars.</summary>
    public void Show(int level, bool open, bool current, int stars, bool relaxed = false)
    {
        RelaxTag?.SetActive(relaxed);
        Level = level;
        GameObject.SetActive(level > 0);
        if (level <= 0) return;
        if (Number != null)
        {
            Number.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Number.GameObject.SetActive(open);
        }
        Lock?.GameObject.SetActive(!open);
        if (Button != null) Button.Interactable = open;
        if (Disc != null) Disc.Color = !open ? CandyPalette.Locked : current ? CandyPalette.Video : BlockColours.Fill(4);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].GameObject.SetActive(open && !current || stars > 0);
            Stars[i].Color = i < stars ? CandyPalette.Star : CandyPalette.StarOff;
        }
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (current && !CalmMotion.IsCalm(World)) Transform.ScaleTo(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
