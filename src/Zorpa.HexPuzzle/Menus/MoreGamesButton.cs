using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The button for more games: it opens the maker's store page of the settings, and hides itself without one.</summary>
public sealed class MoreGamesButton : Component
{
    protected override void Awake()
    {
        if (HexSettings.For(World).MoreGamesUrl.Length == 0) GameObject.SetActive(false);
    }

    public void OnClick()
    {
        Sound.PlayButton(World, SoundButton.Default);
        StorePage.Open(World, HexSettings.For(World).MoreGamesUrl);
    }
}
