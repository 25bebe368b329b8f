using System.Collections;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Tower;

namespace Zorpa.Hub;

/// <summary>
/// Starts a game from its hub card: an interstitial once the water sort has shown its level-complete step,
/// the loading overlay for a while, then the game's first scene loaded in the background.
/// </summary>
public sealed class ZorpaGameSelect : Component
{
    /// <summary>Real seconds the loading overlay stays before the scene load starts.</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>Real seconds waited before the scene load when there is no overlay.</summary>
    public const float PlainWaitSeconds = 2f;

    /// <summary>The overlay shown while a game is prepared; optional.</summary>
    public GameObject? Loading;

    /// <summary>The background load started by the last <see cref="LoadGameScene"/>, once it has started.</summary>
    public SceneLoadOperation? PendingLoad { get; private set; }

    /// <summary>Starts the game whose first scene has build number <paramref name="index"/>.</summary>
    public void LoadGameScene(int index)
    {
        if (Prefs.GetInt(SharedKeys.FirstSkip, 0) == 1 && Prefs.GetInt(SharedKeys.Ads, 0) == 0 && AdsManager.Instance is { } ads)
            ads.ShowInterstitial();
        StartCoroutine(LoadingSequence(index));
    }

    /// <summary>Removes the tower game's managers where any are left, then the music object tagged "sound".</summary>
    public void DestroyObject()
    {
        DestroyHolder(World.FindObjectOfType<GameManagerTower>(includeInactive: true));
        DestroyHolder(World.FindObjectOfType<UIManagerTower>(includeInactive: true));
        DestroyHolder(World.FindObjectOfType<LevelManagerTower>(includeInactive: true));
        var music = World.FindWithTag("sound");
        if (music != null) Destroy(music);
    }

    private void DestroyHolder(Component? component)
    {
        if (component != null) Destroy(component.GameObject);
    }

    /// <summary>Removes the hex puzzle's game master that outlives its scenes.</summary>
    public void DestoryGameMaster() => HexPuzzle.GameMaster.DestroyLasting(World);

    protected override void OnEnable()
    {
        Loading?.SetActive(false);
        DestoryGameMaster();
        // A game's music player may have been kept alive across the load that brought us back.
        var music = World.FindWithTag("sound");
        if (music != null) Destroy(music);
    }

    private IEnumerator LoadingSequence(int index)
    {
        Loading?.SetActive(true);
        if (SettingsService.Of(World).QuickPlay)
        {
            // Quick play: the game loads as soon as no ad holds the screen.
            yield return null;
            while (AdGate.FullScreenAdUp) yield return null;
        }
        else
        {
            yield return new WaitForSecondsRealtime(Loading != null ? LoadingSeconds : PlainWaitSeconds);
        }
        PendingLoad = World.Scenes.LoadSceneAsync(index);
    }
}
