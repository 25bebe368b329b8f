namespace Zorpa.Engine;

/// <summary>
/// A named object of a scene with a transform and components. Destroying is deferred to the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }

    /// <summary>Layer index used by cameras and colliders to filter; 0 is the default layer.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object is destroyed (or queued for it); such objects act as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }
    internal bool SurvivesLoads { get; set; }

    /// <summary>Set while the object is being built in a batch: it stays asleep until the batch ends.</summary>
    internal bool WakeHeld { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; components get enabled or disabled calls at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; it is created at once and enabled when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("Component already attached");
        component.Attach(this);
        _components.Add(component);
        World.Objects.OnComponentAdded(component);
        if (_activeInHierarchy) component.ActivateFromObject();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || _activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the components of type <typeparamref name="T"/> on
    /// this object and below; a caller that keeps its list allocates nothing once the list has grown.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        // By index: the children list is offered as an interface, whose enumerator would be allocated.
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++) transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? Scene.IsLoadedForObjects;
        var now = _activeSelf && parentActive && !IsDestroyed && !WakeHeld;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Index loops: hooks may add components or children, which then wake on their own.
        var children = Transform.Children;
        if (now)
        {
            for (var i = 0; i < _components.Count; i++) _components[i].ActivateFromObject();
            for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
        }
        else
        {
            for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
            for (var i = 0; i < _components.Count; i++) _components[i].DeactivateFromObject();
        }
    }

    public override string ToString() => Name;
}
