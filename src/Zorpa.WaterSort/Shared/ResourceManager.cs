using Zorpa.Common;
using Zorpa.Common.Singletons;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort's level store for the whole run: reads one level asset per <see cref="GameMode"/> when the
/// first instance wakes up, and answers which levels exist, which are locked and which are completed.
/// </summary>
public sealed class ResourceManager : SingletonSort<ResourceManager>
{
    /// <summary>The shipped asset of the easy levels.</summary>
    public const string EasyAsset = "watersort/Easy.json";

    /// <summary>Level asset paths under the assets folder; entry i holds the levels of mode i.</summary>
    public List<string> _modeLvlAssets = [EasyAsset];

    private LevelBook? _book;

    /// <summary>The levels and rules of this instance.</summary>
    public LevelBook Book => _book ?? throw new InvalidOperationException("ResourceManager has not woken up yet.");

    /// <summary>The level list of a mode, in asset order; empty (and logged) for a mode without an asset.</summary>
    public static IReadOnlyList<Level> GetLevels(GameMode mode) => Current.GetLevels(mode);

    /// <summary>The level numbered <paramref name="no"/>, or the empty level outside 1 to the level count.</summary>
    public static Level GetLevel(GameMode mode, int no) => Current.GetLevel(mode, no);

    /// <summary>The next level to play in a mode.</summary>
    public static Level GetLevel(GameMode mode) => Current.GetLevel(mode);

    /// <summary>True when level <paramref name="no"/> lies beyond the one after the highest completed.</summary>
    public static bool IsLevelLocked(GameMode mode, int no) => Current.IsLevelLocked(mode, no);

    /// <summary>The highest completed level of a mode, 0 when none.</summary>
    public static int GetCompletedLevel(GameMode mode) => Current.GetCompletedLevel(mode);

    /// <summary>Records a won level unless the next level to play is already beyond it.</summary>
    public static void CompleteLevel(GameMode mode, int lvl) => Current.CompleteLevel(mode, lvl);

    /// <summary>True when the mode has at least <paramref name="lvl"/> levels.</summary>
    public static bool HasLevel(GameMode mode, int lvl) => Current.HasLevel(mode, lvl);

    /// <summary>Reads the level assets once, logging every file or level that cannot be used.</summary>
    protected override void OnInit() =>
        _book = LevelBook.Load(new Assets(World.AssetsPath), _modeLvlAssets, Prefs, Log);

    // Without a manager the screens still get answers: no levels, completion from the current store.
    private static LevelBook Current
    {
        get
        {
            if (Instance?._book is { } book) return book;
            var world = GameStatics.World
                ?? throw new InvalidOperationException("ResourceManager was used before any world started.");
            world.Log.Warning("An instance of ResourceManager is needed in the scene, but there is none.");
            return new LevelBook([], world.Prefs, world.Log);
        }
    }
}
