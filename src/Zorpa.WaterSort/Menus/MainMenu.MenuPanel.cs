using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public static partial class MainMenu
{
    /// <summary>
    /// The water sort's front panel: the title, Play, Challenges, the sound switch and a way back to the hub.
    /// Showing it asks for the banner unless ads were removed.
    /// </summary>
    public sealed class MenuPanel : ShowHidable
    {
        /// <summary>The challenge screen opened by the Challenges button.</summary>
        public challenge? Challenges;

        /// <summary>Names the next level to play; optional.</summary>
        public Text? ProgressText;

        protected override void OnEnable()
        {
            base.OnEnable();
            AdGate.Banner(Prefs);
            if (ProgressText != null)
                ProgressText.Value = "Next: Level " + (ResourceManager.GetCompletedLevel(GameMode.Easy) + 1).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Opens the game-mode panel with its animation.</summary>
        public void OnClickPlay()
        {
            var modes = UIManager.Instance?.GameModePanel;
            if (modes is { Showing: false }) modes.Show(true);
        }

        /// <summary>Kept for the exit control; leaving is done with the back control.</summary>
        public void OnClickExit()
        {
        }

        /// <summary>Opens the challenge screen.</summary>
        public void OnClickChallenges() => Challenges?.Open();

        /// <summary>Goes back to the hub's game cards.</summary>
        public void OnClickBack()
        {
            if (Showing && CurrentShowState == ShowState.Show) Hide(true);
        }
    }
}
