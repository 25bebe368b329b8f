using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The mark of a level under way ("CandyLevelUnderWay", its number): set and committed when its first move is
/// made, cleared when it ends. Leaving a level under way costs a life; a start that finds the mark (the program
/// was killed or closed mid-level) charges that life then, once.
/// </summary>
public static class LevelUnderWay
{
    public const string Key = "CandyLevelUnderWay";

    /// <summary>Marks level <paramref name="no"/> under way and commits at once.</summary>
    public static void Mark(ISettingsStore prefs, int no)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (prefs.GetInt(Key, 0) == no) return;
        prefs.SetInt(Key, no);
        prefs.Save();
    }

    /// <summary>Clears the mark; the caller commits it with whatever ends the level.</summary>
    public static void Clear(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.DeleteKey(Key);
    }

    /// <summary>
    /// Charges the life of a level left under way by a run that ended without leaving it, and clears the mark in
    /// the same commit. Returns the message for the map, or null when no level was under way.
    /// </summary>
    public static string? Settle(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var prefs = world.Prefs;
        var no = prefs.GetInt(Key, 0);
        if (!prefs.HasKey(Key)) return null;
        LifeBank.Of(world).LoseOne();
        Clear(prefs);
        prefs.Save();
        world.Log.Info($"Match blocks: level {no} was under way when the program last stopped; it counts as left and costs a life.");
        return string.Create(CultureInfo.InvariantCulture, $"Level {no} was left under way: one life lost");
    }
}
