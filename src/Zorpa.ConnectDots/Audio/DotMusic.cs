using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Adds the scene's "music" object (tagged "sound", which the hub clears away) with its player.</summary>
public static class DotMusic
{
    public const string ObjectName = "music";

    public static musicScript Add(World world)
    {
        var go = world.CreateObject(ObjectName);
        go.Tag = "sound";
        return go.AddComponent<musicScript>();
    }
}
