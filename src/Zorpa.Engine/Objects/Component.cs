using System.Collections;

namespace Zorpa.Engine;

/// <summary>
/// Base of every behaviour on an object. The lifecycle, in order: <see cref="Awake"/> once when first
/// active, <see cref="OnEnable"/> on every enable, <see cref="Start"/> once before its first frame,
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame while enabled, <see cref="OnDisable"/>
/// on every disable, <see cref="OnDestroy"/> once at the end of the frame it was destroyed in.
/// Only components that override a per-frame step are ticked.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;
    public InputState Input => GameObject.World.Input;
    public ISettingsStore Prefs => GameObject.World.Prefs;
    public ILog Log => GameObject.World.Log;
    public string Name => GameObject.Name;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool InUpdaters { get; set; }
    internal bool InLateUpdaters { get; set; }
    internal bool IsEnabledNow { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes part in the frame; disabling it calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject == null) return;
            if (value && GameObject.ActiveInHierarchy) Enable();
            else if (!value && IsEnabledNow) Disable();
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void Attach(GameObject owner) => GameObject = owner;

    internal void ActivateFromObject()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !IsEnabledNow) Enable();
    }

    internal void DeactivateFromObject()
    {
        if (IsEnabledNow) Disable();
    }

    private void Enable()
    {
        IsEnabledNow = true;
        World.Objects.OnComponentEnabled(this);
        OnEnable();
    }

    private void Disable()
    {
        IsEnabledNow = false;
        World.Sequences.StopAllOf(this);
        World.Objects.OnComponentDisabled(this);
        OnDisable();
    }

    internal void TickUpdate() => Update();
    internal void TickLateUpdate() => LateUpdate();

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    internal void RunDestroy()
    {
        if (IsEnabledNow) Disable();
        World.Timers.CancelAllOf(this);
        if (Awoken) OnDestroy();
        IsDestroyed = true;
    }

    /// <summary>Starts a sequence over frames owned by this component; it stops when the component is disabled.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => World.Sequences.Start(this, routine);

    /// <summary>
    /// Starts a sequence as <see cref="StartCoroutine(IEnumerator)"/> does, in the object of
    /// <paramref name="recycle"/> when that earlier sequence of this component has finished: a component that
    /// keeps its last sequence and its routine objects starts the next run without allocating. Only recycle a
    /// sequence nobody else still holds.
    /// </summary>
    public Sequence StartCoroutine(IEnumerator routine, Sequence? recycle) => World.Sequences.Start(this, routine, recycle);

    public void StopCoroutine(Sequence? sequence)
    {
        if (sequence != null) World.Sequences.Stop(sequence);
    }

    public void StopAllCoroutines() => World.Sequences.StopAllOf(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => World.Timers.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        World.Timers.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke(string methodName) => World.Timers.Cancel(this, methodName);
    public void CancelInvoke() => World.Timers.CancelAllOf(this);
    public bool IsInvoking(string methodName) => World.Timers.IsPending(this, methodName);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Destroys an object at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject? target, float delay = 0) => World.Destroy(target, delay);

    public void Destroy(Component? target) => World.Destroy(target);

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
