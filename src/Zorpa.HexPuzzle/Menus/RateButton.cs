using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The rate button: it notes "rate_game" and opens the rating page of the settings, when there is one.</summary>
public sealed class RateButton : Component
{
    /// <summary>True once the player pressed the rate button.</summary>
    public static bool Rated => CSecureSettings.GetBool(PuzzleKeys.RateGame, false);

    public void OnClick()
    {
        Sound.PlayButton(World, SoundButton.Default);
        CSecureSettings.SetBool(PuzzleKeys.RateGame, true);
        CSecureSettings.Save();
        var url = HexSettings.For(World).RateUrl;
        if (url.Length > 0) StorePage.Open(World, url);
    }
}
