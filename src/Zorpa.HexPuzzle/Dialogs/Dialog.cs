using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Base of the puzzle's dialogs. <see cref="Show"/> pops it in (its animator plays "show" when idle),
/// <see cref="Close"/> plays "hide" when it can and then destroys it; the back key closes the dialog in front.
/// A dialog with no animator, or one caught mid-animation, still shows and closes, just without the animation.
/// </summary>
public class Dialog : Component
{
    public const string IdleState = "Idle";

    public Animator? anim;
    public AnimationClip? hidingAnimation;
    public Text? title;
    public Text? message;
    public DialogType dialogType;
    public bool isShowing;
    private bool _finishing;

    public event Action<Dialog>? onDialogOpened;
    public event Action<Dialog>? onDialogClosed;
    public event Action<Dialog>? onDialogCompleteClosed;

    /// <summary>True once the dialog was closed (it is gone or going).</summary>
    public bool IsClosed => _finishing || IsDestroyed;

    public bool IsShowing() => isShowing;

    public bool IsIdle() => anim == null || anim.IsInState(IdleState);

    public virtual void Show()
    {
        GameObject.SetActive(true);
        isShowing = true;
        if (anim != null && anim.IsInState(IdleState))
        {
            anim.SetTrigger("show");
            anim.Advance(0);
        }
        onDialogOpened?.Invoke(this);
    }

    /// <summary>Closes the dialog, shown or hidden under another; a hidden one goes at once.</summary>
    public virtual void Close()
    {
        if (_finishing || IsDestroyed) return;
        var wasShowing = isShowing;
        isShowing = false;
        _finishing = true;
        if (wasShowing && anim != null && anim.IsInState(IdleState) && hidingAnimation != null)
        {
            anim.SetTrigger("hide");
            Timer.Schedule(this, hidingAnimation.Duration, Finish);
        }
        else
        {
            Finish();
        }
    }

    public void Hide()
    {
        isShowing = false;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (isShowing && DialogController.instance?.current == this && BackKey.TryTake(World)) OnBack();
    }

    /// <summary>What the back key does: close; dialogs whose way out is a button override it.</summary>
    protected virtual void OnBack() => Close();

    /// <summary>Plays the button sound.</summary>
    protected void Click() => Sound.PlayButton(World, SoundButton.Default);

    private void Finish()
    {
        onDialogClosed?.Invoke(this);
        Destroy(GameObject);
        onDialogCompleteClosed?.Invoke(this);
    }
}
