using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>One game card of the hub.</summary>
/// <param name="Key">A short name used for the card's objects ("WaterSort", "ConnectDots", ...).</param>
/// <param name="Title">The game's name as the card shows it.</param>
/// <param name="FirstScene">The name of the game's first scene, looked up in the scene list; null for the water sort, whose menus live in the hub.</param>
/// <param name="FirstSceneIndex">The build number of the first scene when the game is known by number only.</param>
/// <param name="Picture">Paints the card's picture.</param>
/// <param name="Puzzle">The game's entry for the collection's puzzle features (its generator and solver); null for games that are not puzzles.</param>
public sealed record HubGame(string Key, string Title, string? FirstScene, int? FirstSceneIndex, Func<Sprite> Picture, IPuzzleGame? Puzzle = null)
{
    /// <summary>The build number of the game's first scene when the scene list has it, else null (not built yet).</summary>
    public int? BuildIndexIn(SceneList scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (FirstSceneIndex is { } index) return scenes.ByIndex(index)?.BuildIndex;
        return FirstScene == null ? null : scenes.ByName(FirstScene)?.BuildIndex;
    }
}
