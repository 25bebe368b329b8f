using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Common.Settings;
using Zorpa.Platform.Analytics;

namespace Zorpa.WaterSort;

public static partial class MainMenu
{
    /// <summary>
    /// Picks how to play. Every mode button leads to the level list of <see cref="WaterSort.GameMode.Easy"/>:
    /// it is the only level set shipped.
    /// </summary>
    public sealed class GameModePanel : ShowHidable
    {
        /// <summary>The analytics text sent when a mode button is pressed.</summary>
        public const string PlayClickEvent = "Play Click";

        /// <summary>
        /// Reports the click, offers an interstitial once the first level-complete step has run (and ads were
        /// not removed), then opens the level list.
        /// </summary>
        public void OnClickButton(int mode)
        {
            World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Start, PlayClickEvent);
            if (Prefs.GetInt(SharedKeys.FirstSkip, 0) == 1) AdGate.Interstitial(Prefs);
            var levels = FillLevels();
            if (levels is { Showing: false }) levels.Show(true);
        }

        /// <summary>Fills the level list without showing it, as the shop does when it starts.</summary>
        public void LoadAllLevels() => FillLevels();

        private LevelsPanel? FillLevels()
        {
            var manager = UIManager.Instance;
            if (manager?.LevelsPanel == null) manager = World.FindObjectOfType<UIManager>(includeInactive: true);
            var levels = manager?.LevelsPanel;
            if (levels == null) return null;
            levels.GameMode = WaterSort.GameMode.Easy;
            return levels;
        }
    }
}
