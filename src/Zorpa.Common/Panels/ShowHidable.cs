using Zorpa.Common.Sequences;
using Zorpa.Engine;

namespace Zorpa.Common.Panels;

/// <summary>
/// Base of a panel that shows and hides itself, with its animator's "Show" and "Hide" states when it has one.
/// Showing means the panel object is active. The objects in <see cref="dependObjects"/> are activated and
/// deactivated with the panel. Derived panels that override <see cref="OnEnable"/> or <see cref="OnDisable"/>
/// call the base.
/// </summary>
public class ShowHidable : Component
{
    /// <summary>How far into its state the animator must be for a show or hide to count as done.</summary>
    public const float AnimationDone = 0.99f;

    /// <summary>Plays the panel's "Show" and "Hide" states; optional.</summary>
    public Animator? anim;

    /// <summary>Objects activated when the panel is enabled and deactivated when it is disabled.</summary>
    public List<GameObject> dependObjects = [];

    /// <summary>The stored state; starts at <see cref="ShowState.Hide"/>.</summary>
    protected ShowState currentShowState = ShowState.Hide;

    private Action? _pendingHide;

    /// <summary>Raised with the new value when <see cref="Showing"/> changes the panel's active flag.</summary>
    public event EventHandler<bool>? ShowStateChanged;

    /// <summary>
    /// The panel object's own active flag. Setting a different value activates or deactivates the object and
    /// then raises <see cref="ShowStateChanged"/>; setting the current value does nothing.
    /// </summary>
    public bool Showing
    {
        get => GameObject.ActiveSelf;
        set
        {
            if (GameObject.ActiveSelf == value) return;
            GameObject.SetActive(value);
            ShowStateChanged?.Invoke(this, value);
        }
    }

    /// <summary>
    /// The stored state. Setting <see cref="ShowState.ShowAnimation"/> or <see cref="ShowState.Show"/> makes a
    /// hidden panel showing, <see cref="ShowState.Hide"/> makes a showing panel hidden, and
    /// <see cref="ShowState.HideAnimation"/> changes only the stored state.
    /// </summary>
    public ShowState CurrentShowState
    {
        get => currentShowState;
        set
        {
            currentShowState = value;
            if (value is ShowState.ShowAnimation or ShowState.Show) Showing = true;
            else if (value == ShowState.Hide) Showing = false;
        }
    }

    /// <summary>
    /// Shows the panel. With <paramref name="animate"/> and an animator, plays "Show" and finishes once it is
    /// nearly through, its buttons keeping a tap made meanwhile until then; otherwise finishes at once. Finishing calls <see cref="OnShowCompleted"/>, then
    /// <paramref name="completed"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The panel is already showing.</exception>
    public void Show(bool animate, Action? completed = null)
    {
        if (Showing) throw new InvalidOperationException($"Panel {Name} is already showing.");
        CurrentShowState = ShowState.ShowAnimation;
        if (animate && CanPlay(PanelAnimations.Show) is { } animator)
        {
            // A tap on a button while the panel comes in is kept and acted on once it stands.
            UiKit.AnimateIn(GameObject);
            animator.Play(PanelAnimations.Show);
            SimpleSequence.Create(GameObject).WaitUntil(() => Reached(animator, PanelAnimations.Show), () => FinishShow(completed));
            return;
        }
        FinishShow(completed);
    }

    /// <summary>
    /// Hides the panel. With <paramref name="animate"/> and an animator, plays "Hide", then deactivates the
    /// panel, calls <see cref="OnHideCompleted"/> and <paramref name="completed"/>; otherwise deactivates it at
    /// once and calls only <paramref name="completed"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The panel is not showing.</exception>
    public void Hide(bool animate, Action? completed = null)
    {
        if (!Showing) throw new InvalidOperationException($"Panel {Name} is already hidden.");
        CurrentShowState = ShowState.HideAnimation;
        if (animate && CanPlay(PanelAnimations.Hide) is { } animator)
        {
            animator.Play(PanelAnimations.Hide);
            _pendingHide = completed ?? NoCompletion;
            SimpleSequence.Create(GameObject).WaitUntil(() => Reached(animator, PanelAnimations.Hide), FinishHide);
            return;
        }
        CurrentShowState = ShowState.Hide;
        completed?.Invoke();
    }

    /// <summary>Hides the panel with its animation.</summary>
    public void Exit() => Hide(true, null);

    /// <summary>Called when a show has finished, animated or not.</summary>
    protected virtual void OnShowCompleted()
    {
    }

    /// <summary>Called when an animated hide has finished.</summary>
    protected virtual void OnHideCompleted()
    {
    }

    /// <summary>Activates the dependent objects with the panel.</summary>
    protected override void OnEnable()
    {
        foreach (var go in dependObjects)
            if (go is { IsDestroyed: false }) go.SetActive(true);
    }

    /// <summary>
    /// Deactivates the dependent objects with the panel. An animator that switches the panel off at the end of
    /// "Hide" stops the hide's wait with it, so a pending animated hide is finished here instead.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var go in dependObjects)
            if (go is { IsDestroyed: false }) go.SetActive(false);
        if (_pendingHide != null && currentShowState == ShowState.HideAnimation && !GameObject.ActiveSelf)
        {
            ShowStateChanged?.Invoke(this, false);
            FinishHide();
        }
    }

    // An animator without the state would never reach it and leave the panel stuck half way (a loading panel
    // would then never load its scene), so such a panel shows and hides at once, as one without an animator.
    private Animator? CanPlay(string state)
    {
        if (anim == null) return null;
        if (anim.HasState(state)) return anim;
        Log.Warning($"Panel {Name} has no \"{state}\" animation; it changes at once.");
        return null;
    }

    private static bool Reached(Animator animator, string state) =>
        animator.CurrentStateName == state && animator.NormalizedTime >= AnimationDone;

    private static void NoCompletion()
    {
    }

    private void FinishShow(Action? completed)
    {
        UiKit.Ready(GameObject);
        CurrentShowState = ShowState.Show;
        OnShowCompleted();
        completed?.Invoke();
    }

    private void FinishHide()
    {
        var completed = _pendingHide;
        if (completed == null) return;
        _pendingHide = null;
        CurrentShowState = ShowState.Hide;
        OnHideCompleted();
        completed();
    }
}
