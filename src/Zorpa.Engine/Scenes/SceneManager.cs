namespace Zorpa.Engine;

/// <summary>
/// Loads scenes from the <see cref="SceneList"/>: blocking (applied at the end of the frame), in the
/// background (switching one frame or more later) and additively. Objects marked to survive loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _pending = [];
    private readonly List<SceneLoadOperation> _ready = [];

    internal SceneManager(World world, SceneList list)
    {
        _world = world;
        List = list;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    public SceneList List { get; }

    /// <summary>The scene new objects go to, and whose build number games read.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The holder scene of objects that survive loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene being built right now, if any; objects created meanwhile belong to it.</summary>
    internal Scene? Building { get; private set; }

    /// <summary>Raised after a scene's builder ran and its objects woke up.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene by name; the switch happens at the end of this frame.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(List.ByName(name), name, mode, background: false);

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(List.ByIndex(buildIndex), "#" + buildIndex, mode, background: false);

    /// <summary>Starts a background load; the scene switches in when it is ready, a frame or more later.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(List.ByName(name), name, mode, background: true);

    public SceneLoadOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(List.ByIndex(buildIndex), "#" + buildIndex, mode, background: true);

    /// <summary>Removes an additively loaded scene and its objects at the end of the frame.</summary>
    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return;
        foreach (var go in _world.Objects.All)
            if (go.Scene == scene && go.Transform.Parent == null) _world.Destroy(go);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene && _loaded.Count > 0) ActiveScene = _loaded[^1];
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        SetScene(root, Persistent);
        root.SurvivesLoads = true;
    }

    /// <summary>Builds a scene at once; hosts use it for the first scene.</summary>
    public void LoadNow(SceneEntry entry, LoadSceneMode mode = LoadSceneMode.Single) => Apply(entry, mode);

    private SceneLoadOperation? Queue(SceneEntry? entry, string what, LoadSceneMode mode, bool background)
    {
        if (entry == null)
        {
            _world.Log.Error($"Scene '{what}' couldn't be loaded because it has not been added to the scene list");
            return null;
        }
        var ready = _world.Time.FrameCount + (background ? 1 : 0);
        var op = new SceneLoadOperation(entry, mode == LoadSceneMode.Additive, ready);
        _pending.Add(op);
        return op;
    }

    /// <summary>Applies the loads that are due; called between frames.</summary>
    internal void ApplyPending()
    {
        if (_pending.Count == 0) return;
        _ready.Clear();
        foreach (var op in _pending)
        {
            if (_world.Time.FrameCount < op.ReadyFrame) { op.Progress = 0.5f; continue; }
            if (!op.AllowSceneActivation) { op.Progress = 0.9f; continue; }
            _ready.Add(op);
        }
        foreach (var op in _ready)
        {
            _pending.Remove(op);
            Apply(op.Entry, op.Additive ? LoadSceneMode.Additive : LoadSceneMode.Single);
            op.Complete();
        }
    }

    private void Apply(SceneEntry entry, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var go in _world.Objects.All.ToArray())
                if (!go.SurvivesLoads && go.Transform.Parent == null && !go.IsDestroyed) _world.Objects.DestroyNow(go);
            foreach (var s in _loaded) s.IsLoaded = false;
            _loaded.Clear();
            // Background loads still pending belong to the scene being left only if additive.
            _pending.RemoveAll(static p => p.Additive);
        }
        var scene = new Scene(entry.Name, entry.BuildIndex);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        var previous = Building;
        Building = scene;
        _world.Objects.BeginBatch();
        try
        {
            entry.Builder(_world);
        }
        catch (Exception e)
        {
            _world.Log.Error($"Building scene {entry.Name} failed: {e}");
        }
        finally
        {
            Building = previous;
            _world.Objects.EndBatch();
        }
        SceneLoaded?.Invoke(scene, mode);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }
}
