using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

/// <summary>An advertisement for one of the collection's own games, as the simulated ad service serves it.</summary>
/// <param name="Game">The game's name.</param>
/// <param name="Tagline">One line that sells it.</param>
/// <param name="Top">Upper colour of the background gradient.</param>
/// <param name="Bottom">Lower colour of the background gradient.</param>
/// <param name="Accent">Colour of the call to action and the picture's highlights.</param>
/// <param name="Palette">The picture's colours.</param>
/// <param name="Picture">Which picture to draw.</param>
/// <param name="Scenes">Build numbers of the game's scenes; the first is where PLAY NOW takes the player.</param>
/// <param name="UnlockKey">The settings key whose value must reach <paramref name="UnlockAt"/> before the game opens; empty when it is always open.</param>
/// <param name="UnlockAt">The value of <paramref name="UnlockKey"/> that unlocks the game.</param>
public sealed record HouseAd(
    string Game,
    string Tagline,
    Color Top,
    Color Bottom,
    Color Accent,
    IReadOnlyList<Color> Palette,
    HouseAdPicture Picture,
    IReadOnlyList<int> Scenes,
    string UnlockKey = "",
    int UnlockAt = 0)
{
    /// <summary>The build number of the scene the game starts in.</summary>
    public int EntryScene => Scenes.Count > 0 ? Scenes[0] : -1;
}
