using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level server's client as the screens use it; registered in the world's services by whoever provides
/// one. Without it the game makes no requests and plays its built-in and already downloaded levels.
/// </summary>
public interface IPipeServerClient
{
    /// <summary>
    /// Starts the level update of <paramref name="section"/> as a sequence of <paramref name="screen"/> (it ends
    /// with the screen). A finished check adds one to <see cref="LevelScript.checkLevelOnlineTime"/>; each
    /// download is checked with <see cref="PipeLevelValidator"/> before it replaces anything.
    /// </summary>
    void CheckServerLevel(Component screen, int section);

    /// <summary>Asks for the cross-promotion; <paramref name="received"/> gets the picture and the store address.</summary>
    void GetAds(Component menu, Action<Sprite, string> received);
}

/// <summary>Finds the server client of a world, if one was registered.</summary>
public static class PipeServer
{
    /// <summary>The registered client, else one made from the configured server address (none when it is empty).</summary>
    public static IPipeServerClient? Client(World world) => world == null ? null : ServerComunication.Install(world);

    /// <summary>The screens start a level check only while fewer than six have completed in this run.</summary>
    public const int CheckLimit = 5;

    /// <summary>Starts the level check of a screen when a client exists and the run's limit allows.</summary>
    public static void CheckLevels(Component screen, int section)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (LevelScript.checkLevelOnlineTime > CheckLimit) return;
        Client(screen.World)?.CheckServerLevel(screen, section);
    }
}
