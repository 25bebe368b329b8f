using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Shows one face out of a row of emoji each time its object is enabled. The last entry of
/// <see cref="emojy"/> is never picked: it is the resting face the other screens show themselves.
/// </summary>
public sealed class emojyHandler : Component
{
    /// <summary>The faces, set by the scene; all are hidden on enable before one is shown.</summary>
    public GameObject[] emojy = [];

    /// <summary>Where the pick comes from; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The entry shown by the last enable, or -1 when there were too few to pick from.</summary>
    public int Shown { get; private set; } = -1;

    protected override void OnEnable()
    {
        foreach (var face in emojy) face.SetActive(false);
        Shown = emojy.Length > 1 ? Random.Next(emojy.Length - 1) : -1;
        if (Shown >= 0) emojy[Shown].SetActive(true);
    }
}
