using System.Globalization;
using Zorpa.Common.Panels;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.WaterSort.Game;

namespace Zorpa.WaterSort;

/// <summary>
/// The panel after a won level: the level number, stars and coins popping in one after another, continue,
/// and back to the hub.
/// </summary>
public sealed class LevelCompletePanel : ShowHidable
{
    /// <summary>Game seconds between the pops of the panel's rewards.</summary>
    public const float PopStep = 0.12f;

    /// <summary>The level caption, " Level {0}".</summary>
    public Text? _levelTxt;

    /// <summary>Messages to toast on the panel; none by default.</summary>
    public List<string> _toasts = [];

    /// <summary>The flow controller continue goes through; the scene's one when not set.</summary>
    public UIManager? Flow;

    /// <summary>The game the main-menu button leaves.</summary>
    public ILevelFlowGame? Game;

    /// <summary>The pause panel, hidden when leaving for the hub; the shared one when not set.</summary>
    public PausePanel? Pause;

    /// <summary>Stars, coins and buttons popped in order each time the panel opens.</summary>
    public List<RectTransform> Pops = [];

    /// <summary>Goes on to the next level.</summary>
    public void OnClickContinue()
    {
        FlowUi.Play(World, "click", 0.5f);
        (Flow ?? UIManager.Instance)?.LoadNextLevel(0);
    }

    /// <summary>Leaves for the hub behind the loading panel.</summary>
    public void OnClickMainMenu()
    {
        FlowUi.Play(World, "click", 0.5f);
        (Flow ?? UIManager.Instance)?.ShowLoading();
        Game?.LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed);
        if ((Pause ?? SharedUIManager.PausePanel) is { Showing: true } pause) pause.Hide(true);
    }

    protected override void Start()
    {
        if (_levelTxt != null && Game != null)
            _levelTxt.Value = string.Format(CultureInfo.InvariantCulture, " Level {0}", Game.LevelNumber);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // With quick play every button is there from the first frame.
        var quick = SettingsService.Of(World).QuickPlay;
        for (var i = 0; i < Pops.Count; i++)
        {
            if (!quick) FlowUi.PopIn(Pops[i], 0.15f + i * PopStep);
            else
            {
                Pops[i].Transform.KillTweens();
                Pops[i].Transform.LocalScale = System.Numerics.Vector3.One;
            }
        }
        FlowUi.Play(World, "win", 0.45f);
        if (Pops.Count > 0) Invoke(nameof(Chime), 0.15f + PopStep * 3);
    }

    private void Chime() => FlowUi.Play(World, "coin", 0.5f);
}
