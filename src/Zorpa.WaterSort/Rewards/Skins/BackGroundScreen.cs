using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Paints a background with the selected wallpaper whenever it starts or is enabled: <see cref="BG"/> takes entry
/// "SelectWallPaper" of <see cref="BackGround"/>. The background may be a UI image or a sprite renderer.
/// </summary>
public sealed class BackGroundScreen : Component
{
    /// <summary>The background picture: a UI image or a sprite renderer.</summary>
    public Component? BG;

    /// <summary>The wallpaper pictures; the skin catalogue's full-screen ones unless the scene sets others.</summary>
    public IReadOnlyList<Sprite> BackGround = SkinCatalog.WallPapers;

    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    /// <summary>Reads the selection and puts its wallpaper on the background.</summary>
    public void Apply() =>
        SkinTarget.Set(BG, SkinTarget.Pick(BackGround, Prefs.GetInt(RewardKeys.SelectWallPaper, 0), Log, "wallpaper"));
}
