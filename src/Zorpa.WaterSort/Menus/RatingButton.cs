using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.WaterSort;

/// <summary>
/// The rate control: opens the app's store page and remembers that the player rated. Off Android the page is
/// the iOS store page of the app id in "GameSettings"; the desktop edition takes that branch too, as it has
/// no store of its own.
/// </summary>
public sealed class RatingButton : Component
{
    /// <summary>The flag set once the player went to rate the app.</summary>
    public const string RatedKey = "Rated";

    /// <summary>The Android package whose store page opens on Android.</summary>
    public string AndroidPackage = "com.zorpa.puzzles";

    /// <summary>Whether the player already rated; stored under "Rated".</summary>
    public bool Rated
    {
        get => Prefs.GetInt(RatedKey, 0) == 1;
        set => Prefs.SetInt(RatedKey, value ? 1 : 0);
    }

    /// <summary>The store page this platform opens.</summary>
    public string StoreUrl => OperatingSystem.IsAndroid()
        ? "https://play.google.com/store/apps/details?id=" + AndroidPackage
        : "https://apps.apple.com/app/id" + GameSettings.For(World)._iosAppId;

    /// <summary>Opens the store page in the system browser; true when the browser took it.</summary>
    public bool OpenUrl()
    {
        var browser = World.Services.Get<IBrowser>();
        if (browser == null)
        {
            Log.Warning("No browser to open the store page " + StoreUrl);
            return false;
        }
        return browser.Open(StoreUrl);
    }
}
