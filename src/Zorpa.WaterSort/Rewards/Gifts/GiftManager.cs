using Zorpa.Common.Settings;
using System.Collections;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The three reward tracks of the level-complete screen: a chest track (0), a bottle track (1) and a wallpaper
/// track (2). Each time its object is enabled it reads the level just won and, on the newest normal level, opens
/// the tracks one after another: the pending gift appears, its bar stands at the span done before this level and,
/// after 1.5 s of real time, climbs by 0.01 every 0.03 s to the span done now. A bar that reaches 100 % gives its
/// reward a second later: the chest screen, or the bottle or wallpaper of <see cref="SkinsByLevel"/>, owned and selected.
/// </summary>
public sealed partial class GiftManager : Component
{
    /// <summary>The headers (rows) of the chest, bottle and wallpaper tracks, shown one after another.</summary>
    public GameObject? Gift1, Gift2, Gift3;

    /// <summary>The reward screens of the tracks; the chest screen pays when shown.</summary>
    public GameObject? ChestPannel, TubePannel, WallaperPannel;

    /// <summary>The gift card and its camera object; hidden on a replay, a challenge and the okay button.</summary>
    public GameObject? giftingPanel, giftingPanelCam;

    /// <summary>The level-complete screen's next-level buttons, hidden while the tracks play.</summary>
    public List<GameObject> NextButtons = [];

    /// <summary>The gift lists of tracks 0, 1 and 2, in level order.</summary>
    public List<Gifts> gifts = [], gifts1 = [], gifts2 = [];
    /// <summary>Each track's bar object, shown unless the pending gift is the first of its list.</summary>
    public GameObject? progressionBar, progressionBar1, progressionBar2;
    /// <summary>Each track's filled bar image.</summary>
    public Image? progressionImg, progressionImg1, progressionImg2;
    /// <summary>Each track's percent text.</summary>
    public Text? progressionText, progressionText1, progressionText2;
    /// <summary>Each track's gift name text.</summary>
    public Text? giftPanelNameText, giftPanelNameText1, giftPanelNameText2;
    /// <summary>The continue button, the confetti, and the locked and unlocked header pieces shared by the tracks.</summary>
    public GameObject? giftPanelNextBtn, giftPanelParticles, giftPanelHeaderLock, giftPanelHeaderUnlock, giftPanelUnlockText;

    /// <summary>The level just won, read from <see cref="CurrentLevelNumber"/> each time the screen shows.</summary>
    public int levelToActivate;

    /// <summary>The level just won; the current level manager's level number when not set.</summary>
    public Func<int>? CurrentLevelNumber;

    protected override void OnEnable()
    {
        StopAllCoroutines();
        levelToActivate = CurrentLevelNumber?.Invoke() ?? LevelManager.Instance?.Level.no ?? levelToActivate;
        Gift1?.SetActive(false);
        Gift2?.SetActive(false);
        Gift3?.SetActive(false);
        if (Prefs.GetInt(RewardKeys.ChallengeMode, 0) != 0 || levelToActivate < Prefs.GetInt(RewardKeys.WaterSortGame, 0))
        {
            giftingPanel?.SetActive(false);
            SetNextButtons(true);
            return;
        }
        giftingPanel?.SetActive(true);
        SetNextButtons(false);
        StartCoroutine(ShowTracks());
        // With quick play the way on is there from the first frame; the bars fill and pay on all the same.
        if (SettingsService.Of(World).QuickPlay && giftPanelNextBtn != null) giftPanelNextBtn.SetActive(true);
    }

    /// <summary>Closes the gift screen.</summary>
    public void OnGiftPanelOkayClicked()
    {
        RewardSounds.Play(World, "click");
        giftingPanel?.SetActive(false);
        giftingPanelCam?.SetActive(false);
        // The way on is the panel's own buttons, which a track without a pending gift never showed again.
        SetNextButtons(true);
    }

    /// <summary>Marks bottle <paramref name="x"/> owned and selects it.</summary>
    public void tubegive(int x) => Wallet.OwnAndSelect(Prefs, RewardKeys.SelectBottle, x);

    /// <summary>Marks wallpaper <paramref name="x"/> owned and selects it.</summary>
    public void wallapergive(int x) => Wallet.OwnAndSelect(Prefs, RewardKeys.SelectWallPaper, x);

    private IEnumerator ShowTracks()
    {
        ShowHeader(Gift1);
        yield return _headerPause;
        OpenTrack(0);
        yield return _trackPause;
        ShowHeader(Gift2);
        yield return _headerPause;
        OpenTrack(1);
        yield return _trackPause;
        ShowHeader(Gift3);
        yield return _headerPause;
        OpenTrack(2);
    }

    private void ShowHeader(GameObject? header)
    {
        if (header == null) return;
        RewardMotion.Show(header);
        RewardSounds.Play(World, "whoosh", 0.5f);
    }

    private void OpenTrack(int track)
    {
        var list = Track(track);
        var index = GiftMath.PendingIndex(list, levelToActivate);
        if (index < 0)
        {
            // Past the last gift of the last track nothing else would bring the button that leaves the screen.
            if (track == 2 && giftPanelNextBtn is { ActiveSelf: false }) RewardMotion.Show(giftPanelNextBtn);
            return;
        }
        var pending = list[index];
        if (pending.gift != null) RewardMotion.Show(pending.gift);
        if (index > 0) Bar(track)?.SetActive(true);
        if (NameText(track) is { } name) name.Value = pending.CarName;
        var (start, end) = GiftMath.BarSpan(pending, levelToActivate);
        if (Image(track) is { } image) image.FillAmount = start;
        if (Percent(track) is { } percent) percent.Value = GiftMath.PercentText(start);
        StartFill(track, end, GiftMath.LevelsDone(pending, levelToActivate) == pending.levelsToUnlock, pending.gift);
    }

    private void GiveReward(int track)
    {
        switch (track)
        {
            case 0:
                ChestPannel?.SetActive(true);
                break;
            case 1:
                tubegive(SkinsByLevel.BottleFor(levelToActivate));
                TubePannel?.SetActive(true);
                break;
            default:
                wallapergive(SkinsByLevel.WallpaperFor(levelToActivate));
                WallaperPannel?.SetActive(true);
                break;
        }
        // The gift is committed as it is shown (the chest screen commits what it pays).
        Prefs.Save();
        giftPanelParticles?.SetActive(true);
        Bar(track)?.SetActive(false);
        Percent(track)?.GameObject.SetActive(false);
        if (giftPanelHeaderUnlock != null) RewardMotion.Show(giftPanelHeaderUnlock);
        if (giftPanelUnlockText != null) RewardMotion.Show(giftPanelUnlockText);
        giftPanelHeaderLock?.SetActive(false);
        RewardSounds.Play(World, "unlock");
        RewardSounds.Play(World, "win", 0.7f);
    }

    private void SetNextButtons(bool visible)
    {
        foreach (var button in NextButtons) button.SetActive(visible);
    }

    private List<Gifts> Track(int t) => t switch { 0 => gifts, 1 => gifts1, _ => gifts2 };
    private GameObject? Bar(int t) => t switch { 0 => progressionBar, 1 => progressionBar1, _ => progressionBar2 };
    private Image? Image(int t) => t switch { 0 => progressionImg, 1 => progressionImg1, _ => progressionImg2 };
    private Text? Percent(int t) => t switch { 0 => progressionText, 1 => progressionText1, _ => progressionText2 };
    private Text? NameText(int t) => t switch { 0 => giftPanelNameText, 1 => giftPanelNameText1, _ => giftPanelNameText2 };
}
