using Zorpa.Common.Input;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Taps, the game's states (ready, running, paused, over), the best-score marker.</summary>
public sealed partial class GameManagerTower
{
    /// <summary>The marker's height when hidden.</summary>
    public const float MarkerHiddenY = -10f;

    /// <summary>Makes a new game ready: the old tower and its pieces go, the camera drops back at once.</summary>
    public void onClickPlayButton()
    {
        CameraManager.downSpeed = 100f;
        foreach (var block in World.FindAllWithTag(BlockTag)) Destroy(block);
        activeBlock = null;
        oldBlock = baseObject;
        oldBlockProperties = baseObject?.GetComponent<BlockProperties>();
        Initialize();
        RaiseGameReadyEvent();
    }

    public void onClickPauseButton()
    {
        if (isGameOver || isFirstTap || isPaused) return;
        isPaused = true;
        AdGate.Interstitial(Prefs);
        RaiseGamePausedEvent();
    }

    /// <summary>Resumes a paused game; only a live block starts moving again.</summary>
    public void onClickResumeButton()
    {
        if (!isPaused) return;
        isPaused = false;
        isAskingLeave = false;
        if (!isGameOver && HasActiveBlock && activeBlockMovement != null) activeBlockMovement.shouldMove = true;
        AdGate.Banner(Prefs);
        RaiseGameResumedEvent();
    }

    private void Initialize()
    {
        totalScore = 0;
        imperfectBlockSpeed = 0;
        perfectStreak = 0;
        isGameOver = false;
        isPaused = false;
        isAskingLeave = false;
        isFirstTap = true;
        if (!HasActiveBlock) activeBlock = null;
        oldBlock = baseObject;
        oldBlockProperties = baseObject?.GetComponent<BlockProperties>();
        CreateNewBlock(resize: false);
        HideMarker();
    }

    /// <summary>
    /// Takes a new press of the primary input or the space key. Presses over the interface count only as the
    /// first press of a game. The manager ticks before the blocks, so a drop lands where the block was shown.
    /// </summary>
    private BoardKeys? _keys;

    private void HandleTap()
    {
        _keys ??= new BoardKeys(World);
        _keys.Frame(!isPaused);
        if (isPaused) return;
        var pointer = Input.PrimaryDown;
        // Space or Enter, unless Tab has put the focus ring on a button (then they press the button).
        var key = _keys.Act();
        if (!pointer && !key) return;
        if (pointer && !key && !isFirstTap && World.IsPointerOverUi()) return;
        Press();
    }

    /// <summary>One accepted press: starts the game when it is the first, then drops the active block.</summary>
    public void Press()
    {
        if (isPaused) return;
        RaiseTapEvent();
        if (isFirstTap)
        {
            StartGame();
            isFirstTap = false;
        }
        if (isGameOver) return;
        activeBlockMovement?.stopMovement();
        CheckDrop();
    }

    private void StartGame()
    {
        ShowMarker();
        AdGate.Banner(Prefs);
        RaiseGameStartedEvent();
    }

    private void EndGame()
    {
        if (activeBlock != null) MakeFallingPiece(activeBlock.Transform.LocalScale.X);
        ShowMarker();
        SavePlayerData();
        if (activeBlock != null) Destroy(activeBlock);
        activeBlock = null;
        activeBlockMovement = null;
        perfectStreak = 0;
        CameraManager.downSpeed = 2f;
        CameraManager.shouldResetPosition = true;
        if (gameOverAudioClip != null) World.Audio.PlayOneShot(gameOverAudioClip);
        AdGate.Interstitial(Prefs);
        RaiseGameOverEvent();
    }

    private GameObject? Marker => World.Find(MarkerName);

    private void HideMarker()
    {
        if (Marker is not { } marker) return;
        var p = marker.Transform.Position;
        marker.Transform.Position = p with { Y = MarkerHiddenY };
    }

    private void ShowMarker()
    {
        if (bestScore <= 0 || Marker is not { } marker) return;
        var text = marker.GetComponentInChildren<TextMesh>();
        if (text != null) text.Text = bestScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var line = marker.GetComponentInChildren<BoxRenderer>();
        var half = line == null ? 0 : line.Bounds.Size.Y * 0.5f;
        var p = marker.Transform.Position;
        marker.Transform.Position = p with { Y = blockBaseHeight + blockHeight * (bestScore + 1) - half };
    }
}
