using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.HexPuzzle;

/// <summary>Opens a store page of the settings in the system browser, telling the player when that is not possible.</summary>
internal static class StorePage
{
    public const string NotOpened = "The page could not be opened.";

    public static bool Open(World world, string url)
    {
        if (world.Services.Get<IBrowser>() is { } browser && browser.Open(url)) return true;
        world.Log.Warning("The store page " + url + " could not be opened.");
        GameMaster.instance?.Toast?.ShowMessage(NotOpened, 2f);
        return false;
    }
}
