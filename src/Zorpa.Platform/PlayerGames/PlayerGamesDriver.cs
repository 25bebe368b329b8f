using Zorpa.Engine;

namespace Zorpa.Platform.PlayerGames;

/// <summary>Ticks the local player-games service from the frame loop, so sign-in completes on the main thread.</summary>
internal sealed class PlayerGamesDriver : Component
{
    public LocalPlayerGames? Service { get; set; }

    protected override void Update() => Service?.Tick(World);
}
