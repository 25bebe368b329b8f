using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Shows the one object of <see cref="img"/> that pictures the selected bottle ("SelectBottle") whenever it starts
/// or is enabled, and hides the rest; an index outside the list shows the first, with a warning.
/// </summary>
public sealed class TubeChange : Component
{
    /// <summary>One object per bottle skin, by index.</summary>
    public List<GameObject> img = [];

    /// <summary>The index last shown.</summary>
    public int x;

    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    /// <summary>Reads the selection and shows its object.</summary>
    public void Apply()
    {
        foreach (var go in img) go.SetActive(false);
        x = Prefs.GetInt(RewardKeys.SelectBottle, 0);
        if (img.Count > 0) SkinTarget.Pick(img, x, Log, "bottle").SetActive(true);
    }
}
