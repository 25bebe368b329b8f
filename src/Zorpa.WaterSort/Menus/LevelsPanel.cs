using Zorpa.Common.Panels;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The level list: one tile per level of the mode shown, first tile = level 1. Setting <see cref="GameMode"/>
/// refills every tile with its level, lock and completion; the list opens scrolled to the next level to play.
/// </summary>
public sealed class LevelsPanel : ShowHidable
{
    /// <summary>The tiles placed in the panel, first tile = level 1.</summary>
    public LevelTileUI[] LevelsSelect = [];

    /// <summary>Tiles already wired to <see cref="LevelTileUIOnClicked"/>.</summary>
    public List<LevelTileUI> _tiles = [];

    /// <summary>The grid that places the tiles and scrolls the list; optional.</summary>
    public LevelGridWindow? Grid;

    /// <summary>Shows how many levels were won out of how many; optional.</summary>
    public Text? Progress;

    private GameMode _gameMode;
    private bool _scrollPending;

    /// <summary>
    /// The mode shown. Setting it takes that mode's levels and gives every tile its level, lock and completion.
    /// Tiles past the last level the mode has (a level asset that lost levels) stay locked on an empty level,
    /// and the shortfall is logged.
    /// </summary>
    public GameMode GameMode
    {
        get => _gameMode;
        set
        {
            _gameMode = value;
            var levels = ResourceManager.GetLevels(value);
            var completed = ResourceManager.GetCompletedLevel(value);
            if (levels.Count < LevelsSelect.Length)
                Log.Error($"The {value} levels number {levels.Count} for {LevelsSelect.Length} tiles; the tiles past the last level stay locked.");
            for (var i = 0; i < LevelsSelect.Length; i++)
            {
                var tile = LevelsSelect[i];
                if (!_tiles.Contains(tile))
                {
                    tile.Clicked += LevelTileUIOnClicked;
                    _tiles.Add(tile);
                }
                if (i >= levels.Count)
                {
                    tile.MViewModel = new LevelTileUI.ViewModel(new Level(i + 1, []), Locked: true, Completed: false);
                    continue;
                }
                var level = levels[i];
                var stars = Zorpa.Common.Stats.PlayStats.Stars(Prefs, WaterSortPuzzle.Id, LevelManager.StarsKey(value, level.no));
                tile.MViewModel = new LevelTileUI.ViewModel(level, ResourceManager.IsLevelLocked(value, level.no), completed >= level.no, stars);
            }
            if (Progress != null) Progress.Value = $"{Math.Min(completed, levels.Count)}/{levels.Count}";
            _scrollPending = true;
        }
    }

    /// <summary>Starts the chosen level, unless its tile is locked.</summary>
    public void LevelTileUIOnClicked(LevelTileUI tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        Prefs.SetInt(SharedKeys.ChallengeMode, 0);
        var model = tile.MViewModel;
        if (model == null || model.Locked)
        {
            Log.Debug("Level Locked");
            return;
        }
        Log.Debug("Level Not Locked");
        GameManagerColorSort.LoadGame(new LoadGameData(GameMode.Easy, model.Level), true, 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _scrollPending = true;
    }

    // The scroll waits for the first frame after enabling, when the viewport has been laid out.
    protected override void Update()
    {
        if (!_scrollPending) return;
        _scrollPending = false;
        if (Grid == null || LevelsSelect.Length == 0) return;
        var next = Array.FindIndex(LevelsSelect, t => t.IsNext);
        Grid.ScrollToTile(next >= 0 ? next : LevelsSelect.Length - 1);
    }
}
