using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A level's button: its number from its place on its page and its page's place among the pages. Levels below
/// the world's unlocked level show as passed, the unlocked one as current, later ones locked and unclickable.
/// </summary>
public sealed class ButtonLevel : Component
{
    public int level;
    public Text? levelText;
    public Image? image;
    public GameObject? lockIcon;
    public GameObject? passMark;
    public Button? button;

    /// <summary>The stars of the level's best win: three without a hint.</summary>
    public Zorpa.Common.Stats.StarRow? stars;
    public Color pass = HexPalette.Good;
    public Color current = HexPalette.Accent;
    public Color locked = HexPalette.Locked;

    public bool IsLocked { get; private set; }

    protected override void Start()
    {
        var page = Transform.Parent!.GetSiblingIndex();
        level = Transform.GetSiblingIndex() + 20 * page + 1;
        if (levelText != null) levelText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var u = LevelController.GetUnlockLevel(GameState.chosenWorld);
        IsLocked = level > u;
        if (image != null) image.Color = level < u ? pass : level == u ? current : locked;
        levelText?.GameObject.SetActive(!IsLocked);
        lockIcon?.SetActive(IsLocked);
        passMark?.SetActive(level < u);
        if (button != null) button.Interactable = !IsLocked;
        var earned = Zorpa.Common.Stats.PlayStats.Stars(Prefs, HexBlockPuzzle.Id, MainController.StarsKey(GameState.chosenWorld, level));
        stars?.GameObject.SetActive(earned > 0);
        stars?.Show(earned);
    }

    public void OnClick()
    {
        if (IsLocked) return;
        GameState.chosenLevel = level;
        SceneChanger.LoadScene(World, HexScenes.Game);
        Sound.PlayButton(World, SoundButton.Default);
        AdGate.Interstitial(Prefs);
    }
}
