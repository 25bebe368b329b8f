using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Shows the one object of <see cref="img"/> that pictures the selected wallpaper ("SelectWallPaper") whenever it
/// starts or is enabled, and hides the rest.
/// </summary>
public sealed class wallaperChange : Component
{
    /// <summary>One object per wallpaper, by index.</summary>
    public List<GameObject> img = [];

    /// <summary>The index last shown.</summary>
    public int x;

    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    /// <summary>Reads the selection and shows its object.</summary>
    public void Apply()
    {
        foreach (var go in img) go.SetActive(false);
        x = Prefs.GetInt(RewardKeys.SelectWallPaper, 0);
        if (img.Count > 0) SkinTarget.Pick(img, x, Log, "wallpaper").SetActive(true);
    }
}
