using Zorpa.Common;
using static Zorpa.MatchBlocks.CandyTheme;
using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The map's behaviour: shows the page holding the current level, lives with the timer and coins; plays a
/// level when a life is left and opens the life shop when none is; Esc closes the shop or goes to the hub.
/// </summary>
public sealed class LevelMap : Component
{
    public LevelButton[] Buttons = [];
    public Text? LivesCount;
    public Text? LivesTimer;
    public Text? Coins;
    public Text? PageText;
    public Text? Hint;
    public Button? PlayButton;
    public LifeShop? Shop;

    private float _tick;
    private bool _bannerShown;
    private LifeBank? _bank;
    private int _shownLives = -1;
    private int _shownCoins = -1;

    /// <summary>The first page shows levels 1 to 20.</summary>
    public int Page { get; private set; }

    /// <summary>The highest level reached, 1 to 100.</summary>
    public int Reached => Math.Clamp(Prefs.GetInt(CandyPlay.LevelKey, 1), 1, LevelBook.LevelCount);

    public void Turn(int by)
    {
        var pages = (LevelBook.LevelCount + LevelButtons.PerPage - 1) / LevelButtons.PerPage;
        Page = Math.Clamp(Page + by, 0, pages - 1);
        ShowPage();
    }

    /// <summary>Plays the highest level reached.</summary>
    public void PlayCurrent() => PlayLevel(Reached);

    /// <summary>Starts level <paramref name="level"/> when it is open and a life is left; with no life, the shop.</summary>
    public void PlayLevel(int level)
    {
        if (level < 1 || level > Reached) return;
        if (!CandyPlay.Relaxed(World) && LifeBank.Of(World).Lives <= 0)
        {
            OpenShop();
            return;
        }
        CandyPlay.RequestedLevel = level;
        World.Scenes.LoadScene(LevelScene.Name);
    }

    public void OpenShop() => Shop?.Open();

    protected override void Start()
    {
        if (LevelUnderWay.Settle(World) is { } left && Hint != null) Hint.Value = left;
        ShowBannerOnceLoaded();
        Page = (Reached - 1) / LevelButtons.PerPage;
        ShowPage();
        if (Shop != null) Shop.Changed += ShowLives;
        ShowLives();
        if (CandyPlay.OpenShopOnMap)
        {
            CandyPlay.OpenShopOnMap = false;
            OpenShop();
        }
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            if (Shop is { IsOpen: true }) Shop.Close();
            else World.Scenes.LoadScene("MainMenu");
            return;
        }
        _tick -= Time.UnscaledDeltaTime;
        if (_tick > 0) return;
        _tick = 0.25f;
        ShowLives();
        ShowBannerOnceLoaded();
    }

    /// <summary>
    /// Shows the banner by the collection's rule; a map that is the run's first scene waits for the banner's
    /// first load, since showing before any load shows nothing.
    /// </summary>
    private void ShowBannerOnceLoaded()
    {
        if (_bannerShown || AdGate.AdsRemoved(Prefs) || AdsManager.Instance is not { Banner1Active: true }) return;
        _bannerShown = AdGate.Banner(Prefs);
    }

    private void ShowPage()
    {
        var reached = Reached;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var level = Page * LevelButtons.PerPage + i + 1;
            if (level > LevelBook.LevelCount) level = 0;
            var key = CandyPlay.StarsKey + level.ToString(CultureInfo.InvariantCulture);
            var stars = level > 0 ? Prefs.GetInt(key, 0) : 0;
            Buttons[i].Show(level, level <= reached, level == reached, stars, level > 0 && stars > 0 && RelaxWins.Is(Prefs, key));
        }
        if (PageText != null)
        {
            var first = Page * LevelButtons.PerPage + 1;
            PageText.Value = $"Levels {first}-{Math.Min(LevelBook.LevelCount, first + LevelButtons.PerPage - 1)}";
        }
        if (PlayButton != null) UiKit.CaptionOf(PlayButton)!.Value = "Play level " + reached.ToString(CultureInfo.InvariantCulture);
    }

    // Runs four times a second: the bank is made once, and a number becomes a new text only when it changed.
    private void ShowLives()
    {
        var bank = _bank ??= LifeBank.Of(World);
        var lives = bank.Lives;
        if (LivesCount != null && lives != _shownLives)
        {
            _shownLives = lives;
            LivesCount.Value = lives.ToString(CultureInfo.InvariantCulture);
        }
        if (LivesTimer != null) LivesTimer.Value = bank.NextLifeText();
        var coins = Prefs.GetInt(SharedKeys.TotalCoins, 0);
        if (Coins != null && coins != _shownCoins)
        {
            _shownCoins = coins;
            Coins.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
