using System.Reflection;

namespace Zorpa.Engine;

/// <summary>
/// Every object of a world, the components that tick, pending starts and the end-of-frame destroy queue.
/// Adds and removes during a frame take effect between frames for the tick lists.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<GameObject> _batchCreated = [];
    private readonly Dictionary<Type, (bool Update, bool Late)> _overrides = [];
    private bool _updatersDirty;
    private int _batchDepth;

    public IReadOnlyList<GameObject> All => _objects;
    public int TickingCount => _updaters.Count + _lateUpdaters.Count;

    internal bool InBatch => _batchDepth > 0;

    internal void Add(GameObject go)
    {
        _objects.Add(go);
        if (_batchDepth == 0) return;
        go.WakeHeld = true;
        _batchCreated.Add(go);
    }

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Objects built in a batch wake up together, as a loaded scene does, once their fields are set.
        foreach (var go in _batchCreated) go.WakeHeld = false;
        for (var i = 0; i < _batchCreated.Count; i++)
        {
            var go = _batchCreated[i];
            if (!go.IsDestroyed) go.RefreshActive();
        }
        _batchCreated.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        var type = c.GetType();
        if (!_overrides.ContainsKey(type))
            _overrides[type] = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
    }

    internal void OnComponentEnabled(Component c)
    {
        var o = _overrides[c.GetType()];
        if (o.Update && !c.InUpdaters) { _updaters.Add(c); c.InUpdaters = true; }
        if (o.Late && !c.InLateUpdaters) { _lateUpdaters.Add(c); c.InLateUpdaters = true; }
        if (!c.Started) _pendingStart.Add(c);
    }

    internal void OnComponentDisabled(Component c)
    {
        var o = _overrides[c.GetType()];
        if (o.Update || o.Late) _updatersDirty = true;
    }

    internal void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsActiveAndEnabled || c.IsDestroyed) continue;
            c.RunStart();
        }
        // Components of a destroyed object go too, even one added to it after its destroy: one left here would
        // keep its whole dead scene reachable.
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed || c.GameObject.IsDestroyed);
    }

    internal void RunUpdates()
    {
        Compact();
        var n = _updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c.IsActiveAndEnabled && c.Started) c.TickUpdate();
        }
    }

    internal void RunLateUpdates()
    {
        Compact();
        var n = _lateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c.IsActiveAndEnabled && c.Started) c.TickLateUpdate();
        }
    }

    internal void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued || go.IsDestroyed) return;
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    internal void FlushDestroyed()
    {
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray())
            if (!c.IsDestroyed) c.RunDestroy();
        go.IsDestroyed = true;
        go.RefreshActive();
        go.Transform.DetachFromParentSilently();
        _objects.Remove(go);
        _updatersDirty = true;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.RunDestroy();
        c.GameObject.RemoveComponent(c);
        _updatersDirty = true;
    }

    // Made with the type rather than on the first compaction, which comes in the middle of play.
    private static readonly Predicate<Component> DropFromUpdaters = static c =>
    {
        if (c.IsActiveAndEnabled && !c.IsDestroyed) return false;
        c.InUpdaters = false;
        return true;
    };

    private static readonly Predicate<Component> DropFromLateUpdaters = static c =>
    {
        if (c.IsActiveAndEnabled && !c.IsDestroyed) return false;
        c.InLateUpdaters = false;
        return true;
    };

    // Explicit, so the predicates above are made before the first registry exists.
    static ObjectRegistry()
    {
    }

    private void Compact()
    {
        if (!_updatersDirty) return;
        _updatersDirty = false;
        _updaters.RemoveAll(DropFromUpdaters);
        _lateUpdaters.RemoveAll(DropFromLateUpdaters);
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
