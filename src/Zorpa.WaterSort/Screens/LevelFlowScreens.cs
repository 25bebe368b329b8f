using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.WaterSort.Game;

namespace Zorpa.WaterSort;

/// <summary>
/// The game scene's screens and its level-complete flow, built in code under the scene's canvas: the in-game
/// bar, the pause panel, the message pop-up, the rank pop-up, the level-complete panel, the two reward panels,
/// the loading overlay and the flow controller that ties them together.
/// </summary>
public sealed partial class LevelFlowScreens
{
    private LevelFlowScreens(Transform canvas) => Canvas = canvas;

    /// <summary>The canvas everything was built under.</summary>
    public Transform Canvas { get; }

    /// <summary>The flow controller.</summary>
    public UIManager Flow { get; private set; } = null!;

    /// <summary>The in-game bar.</summary>
    public GamePlayPanel Bar { get; private set; } = null!;

    /// <summary>The pause panel.</summary>
    public PausePanel Pause { get; private set; } = null!;

    /// <summary>The message pop-up.</summary>
    public PopUpPanel PopUp { get; private set; } = null!;

    /// <summary>The level-complete panel.</summary>
    public LevelCompletePanel Complete { get; private set; } = null!;

    /// <summary>The complete panel's three stars, lit by the win's rating against the solver.</summary>
    public Zorpa.Common.Stats.StarRow CompleteStars { get; private set; } = null!;

    /// <summary>The complete panel's "Perfect!" line, shown when the player matched the solver.</summary>
    public Text CompletePerfect { get; private set; } = null!;

    /// <summary>The rank pop-up shown after a new best level.</summary>
    public GameObject ProgressionPopUp { get; private set; } = null!;

    /// <summary>The full-screen loading overlay.</summary>
    public GameObject Loading { get; private set; } = null!;

    /// <summary>The panel opened after the multiplier's video (reward 1); its OK goes on to the next level.</summary>
    public GameObject RewardedPanel { get; private set; } = null!;

    /// <summary>The panel opened after the bonus video (reward 3); its buttons go home.</summary>
    public GameObject RewardedPanel1 { get; private set; } = null!;

    /// <summary>The video offer of the level-complete panel's multiplier button (reward 1).</summary>
    public RewardedVideoOffer MultiplierOffer { get; private set; } = null!;

    /// <summary>The video offer of the level-complete panel's bonus button (reward 3).</summary>
    public RewardedVideoOffer BonusOffer { get; private set; } = null!;

    /// <summary>The video offer of the bar's extra-bottle button (reward 2).</summary>
    public RewardedVideoOffer? AddBottleOffer { get; private set; }

    /// <summary>The extra-bottle button; null when the bar was built without its bottom band.</summary>
    public GameObject? AddBottle { get; private set; }

    /// <summary>The level title of the bar, shown on normal levels.</summary>
    public GameObject LevelTitle { get; private set; } = null!;

    /// <summary>The challenge title of the bar, shown on challenge levels.</summary>
    public GameObject ChallengeTitle { get; private set; } = null!;

    /// <summary>The move counter of the bar.</summary>
    public Text MovesText { get; private set; } = null!;

    /// <summary>The challenge clock of the bar, hidden on normal levels.</summary>
    public GameObject Timer { get; private set; } = null!;

    /// <summary>The clock's text.</summary>
    public Text TimeText { get; private set; } = null!;

    /// <summary>The sorting progress bar of the bar, shown on normal levels.</summary>
    public Slider Progress { get; private set; } = null!;

    /// <summary>The gift tracks shown over the level-complete panel after a new best level.</summary>
    public GiftManager Gifts { get; private set; } = null!;

    /// <summary>The reward multiplier screen opened from the level-complete panel.</summary>
    public GameObject Multiplier { get; private set; } = null!;

    /// <summary>The run's rewarded-video payer.</summary>
    public VideoRewards Rewards { get; private set; } = null!;

    /// <summary>The water sort game the screens run for, when built by <see cref="Build(World, Transform)"/>.</summary>
    public WaterSortFlowGame? WaterSort { get; private set; }

    /// <summary>The back key of the screens.</summary>
    public FlowBackKey BackKey { get; private set; } = null!;

    /// <summary>
    /// Builds the game scene's screens under <paramref name="canvas"/> for the level handed over by
    /// <see cref="GameManagerColorSort"/>. The pop-up and pause panels go on the scene's
    /// <see cref="SharedUIManager"/> when it has one; <see cref="FlowScreenPreview"/> may open a screen.
    /// </summary>
    public static LevelFlowScreens Build(World world, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        var game = new WaterSortFlowGame();
        var screens = Build(world, canvas, game, bottomBar: false);
        screens.WaterSort = game;
        if (world.FindObjectOfType<SharedUIManager>(includeInactive: true) is { } shared)
        {
            shared._popUpPanel = screens.PopUp;
            shared._pausePanel = screens.Pause;
        }
        FlowScreenPreview.Attach(world, screens);
        return screens;
    }

    /// <summary>
    /// Builds the screens under <paramref name="canvas"/> (a 1080 x 1920 reference canvas) for
    /// <paramref name="game"/>; only the bar shows at first. With <paramref name="bottomBar"/> the bar has its own
    /// undo and extra-bottle buttons; scenes with a bottom bar of their own leave it out.
    /// </summary>
    public static LevelFlowScreens Build(World world, Transform canvas, ILevelFlowGame? game, bool bottomBar = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        using var scope = world.Building();
        var screens = new LevelFlowScreens(canvas);
        screens.Rewards = VideoRewards.Ensure(world);
        screens.BuildBar(game, bottomBar);
        screens.BuildProgressionPopUp(game);
        screens.BuildComplete(game);
        screens.BuildRewardPanels();
        screens.BuildPause(game);
        screens.BuildPopUp();
        screens.BuildLoading();
        screens.CoverWithLoading();

        var flow = world.CreateObject("UIManager", canvas).AddComponent<UIManager>();
        flow._levelCompletePanel = screens.Complete;
        flow.NameProgressionPopUp = screens.ProgressionPopUp;
        flow.Loading = screens.Loading;
        flow.PopUp = screens.PopUp;
        flow.Game = game;
        screens.Flow = flow;
        screens.Complete.Flow = flow;
        screens.Bar.Loading = screens.Loading;
        screens.Bar.Pause = screens.Pause;
        screens.Complete.Pause = screens.Pause;
        screens.BuildBackKey(canvas);
        return screens;
    }

    // The loading overlay stays up until the scene is replaced and hides every flow screen while it is up, so no
    // card shows through the loader or comes back behind it.
    private void CoverWithLoading()
    {
        CoverWhileActive.Over(Loading, Complete.GameObject);
        CoverWhileActive.Over(Loading, ProgressionPopUp);
        CoverWhileActive.Over(Loading, RewardedPanel);
        CoverWhileActive.Over(Loading, RewardedPanel1);
    }

    /// <summary>The back key: Esc closes the topmost open screen, or pauses during play.</summary>
    private void BuildBackKey(Transform canvas)
    {
        var key = canvas.GameObject.World.CreateObject("FlowBackKey", canvas).AddComponent<FlowBackKey>();
        key.PopUp = PopUp;
        key.Pause = Pause;
        key.Bar = Bar;
        key.Complete = Complete;
        key.Blocking.Add(Loading);
        key.Blocking.Add(ProgressionPopUp);
        key.Layers.Add((RewardedPanel1, () => RewardedPanel1.SetActive(false)));
        key.Layers.Add((RewardedPanel, () => RewardedPanel.SetActive(false)));
        if (Complete.GetComponentInChildren<MysterPopUp>(includeInactive: true) is { } mystery)
            key.Layers.Add((mystery.GameObject, mystery.ClosePopUpPanel));
        var gifts = Gifts;
        foreach (var reward in new[] { gifts.WallaperPannel, gifts.TubePannel, gifts.ChestPannel })
            if (reward != null) key.Layers.Add((reward, () => reward.SetActive(false)));
        if (gifts.giftingPanel != null) key.Layers.Add((gifts.giftingPanel, gifts.OnGiftPanelOkayClicked));
        key.Layers.Add((Multiplier, () => Multiplier.SetActive(false)));
        BackKey = key;
    }

    /// <summary>Points every screen at <paramref name="game"/>, for scenes that make their game after the screens.</summary>
    public void Connect(ILevelFlowGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Flow.Game = game;
        Bar.Game = game;
        Pause.Game = game;
        Complete.Game = game;
    }
}
