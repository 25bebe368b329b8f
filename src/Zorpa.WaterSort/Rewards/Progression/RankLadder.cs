namespace Zorpa.WaterSort;

/// <summary>
/// The shipped ladder of player ranks. Rank 0 is where every player starts; a rank is completed on the level of
/// its <see cref="ProgressionValue.maxValuer"/>, so the levels climb with the ladder. Portraits come from <see cref="RankPortraits"/>.
/// </summary>
public static class RankLadder
{
    private static readonly (string Name, int Level)[] Ranks =
    [
        ("Drop Novice", 5), ("Puddle Pal", 12), ("Splash Rookie", 20), ("Bubble Sorter", 30), ("Stream Keeper", 45),
        ("Tide Tamer", 60), ("Colour Mixer", 80), ("Flask Adept", 100), ("Potion Brewer", 130), ("Liquid Master", 170),
        ("Rainbow Chemist", 220), ("Wave Captain", 280), ("Crystal Alchemist", 350), ("Ocean Sage", 430),
        ("Prism Wizard", 520), ("Aurora Legend", 620), ("Grand Pourmaster", 750), ("Sort Supreme", 1000),
    ];

    /// <summary>The number of ranks.</summary>
    public static int Count => Ranks.Length;

    /// <summary>The rank names in ladder order.</summary>
    public static IReadOnlyList<string> Names { get; } = Ranks.Select(r => r.Name).ToArray();

    /// <summary>The level each rank is completed at, in ladder order.</summary>
    public static IReadOnlyList<int> Levels { get; } = Ranks.Select(r => r.Level).ToArray();

    /// <summary>A fresh copy of the ladder for a scene to hold.</summary>
    public static ProgressionValue[] Create()
    {
        var all = new ProgressionValue[Ranks.Length];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = new ProgressionValue
            {
                UserImage = RankPortraits.All[i],
                UserName = Ranks[i].Name,
                minValuer = i == 0 ? 0 : Ranks[i - 1].Level,
                maxValuer = Ranks[i].Level,
            };
        }
        return all;
    }
}
