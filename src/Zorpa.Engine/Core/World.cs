using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// One running game: its scenes, objects, clock, input, settings store and services. Each host owns
/// its world; nothing here is static, so tests can run worlds side by side.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = [];
    private readonly List<Camera> _sortedCameras = [];
    private bool _disposed;

    public World(WorldOptions options)
    {
        Log = options.Log;
        Prefs = options.Prefs;
        DataPath = options.DataPath;
        AssetsPath = options.AssetsPath;
        Services = options.Services;
        AudioDevice = options.Audio;
        Time = new GameTime();
        Input = new InputState();
        Screen = new Screen();
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Objects = new ObjectRegistry();
        Sequences = new SequenceRunner(Time, Log);
        Timers = new TimedCalls(Time, Log);
        Physics = new Physics2D();
        Pointer = new PointerRouter(this);
        Scenes = new SceneManager(this, options.Scenes);
        InitUi();
        InitTweens();
        InitAudio();
        foreach (var hook in options.StartHooks) hook(this);
    }

    public ILog Log { get; }
    public ISettingsStore Prefs { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public Screen Screen { get; }
    public SceneManager Scenes { get; }
    public ObjectRegistry Objects { get; }
    public SequenceRunner Sequences { get; }
    public TimedCalls Timers { get; }
    public Physics2D Physics { get; }
    public PointerRouter Pointer { get; }
    public SortingLayers SortingLayers { get; } = new();
    public DrawList DrawList { get; } = new();

    /// <summary>Platform services the host offers (ad service, browser, analytics...), looked up by type.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>The sound output the host gave, if any; the audio system falls back to a silent one.</summary>
    public IAudioDevice? AudioDevice { get; private set; }

    /// <summary>The persistent data folder (settings, captures, downloads).</summary>
    public string DataPath { get; }

    /// <summary>The shipped resources folder.</summary>
    public string AssetsPath { get; }

    /// <summary>Set by a game to ask the host to close the window after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal List<Camera> Cameras { get; } = [];
    internal List<Renderer> Renderers { get; } = [];

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in Cameras)
            {
                if (c.GameObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Creates an object in the scene being built, else the active scene; children join their parent's scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.Building ?? Scenes.ActiveScene;
        var go = new GameObject(this, name, scene);
        Objects.Add(go);
        if (parent != null) go.Transform.SetParent(parent);
        else if (!Objects.InBatch) go.RefreshActive();
        return go;
    }

    /// <summary>
    /// Builds objects with their wake-up held back until the scope ends, as a loaded scene does:
    /// fields set in the scope are in place before the objects' first callbacks.
    /// </summary>
    public BuildScope Building() => new(this);

    /// <summary>Destroys an object (and its children) at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(GameObject? target, float delay = 0)
    {
        if (target == null || target.IsDestroyed) return;
        if (delay > 0) _delayedDestroys.Add((target, Time.Time + delay));
        else Objects.QueueDestroy(target);
    }

    public void Destroy(Component? target)
    {
        if (target is { IsDestroyed: false }) Objects.DestroyComponent(target);
    }

    /// <summary>Destroys an object now; its destroy callbacks run before this returns.</summary>
    public void DestroyImmediate(GameObject? target)
    {
        if (target is { IsDestroyed: false }) Objects.DestroyNow(target);
    }

    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    public GameObject? Find(string name)
    {
        foreach (var go in Objects.All)
            if (go.ActiveInHierarchy && go.Name == name && !go.DestroyQueued) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in Objects.All)
            if (go.ActiveInHierarchy && go.Tag == tag && !go.DestroyQueued) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) =>
        Objects.All.Where(go => go.ActiveInHierarchy && go.Tag == tag && !go.DestroyQueued).ToList();

    /// <summary>The first component of a type on an active object (or any object when asked).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Objects.All)
        {
            if (go.DestroyQueued || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null && (includeInactive || c is not Component { Enabled: false })) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Objects.All)
        {
            if (go.DestroyQueued || (!includeInactive && !go.ActiveInHierarchy)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>Starts a sequence owned by no component; it runs until it ends or is stopped.</summary>
    public Sequence StartSequence(System.Collections.IEnumerator routine) => Sequences.Start(null, routine);

    /// <summary>Runs the update half of a frame: input, starts, pointer events, updates, sequences, late updates.</summary>
    public void Update(float realSeconds)
    {
        Time.Advance(realSeconds);
        Input.BeginFrame();
        Objects.RunStarts();
        Physics.Step();
        var uiTook = false;
        RouteUiPointer(ref uiTook);
        Pointer.Route(uiTook);
        Input.WithholdForModal();
        Objects.RunUpdates();
        Sequences.Tick();
        Timers.Tick();
        TickTweens();
        Objects.RunLateUpdates();
        TickAudio();
    }

    /// <summary>Fills <see cref="DrawList"/> with the frame's drawing: every camera by depth, then the UI.</summary>
    public void BuildDrawList()
    {
        var list = DrawList;
        list.Clear();
        _sortedCameras.Clear();
        _sortedCameras.AddRange(Cameras);
        if (_sortedCameras.Count > 1) _sortedCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var cam in _sortedCameras)
        {
            if (cam.Orthographic) Build2D(list, cam);
            else Build3D(list, cam);
        }
        BuildUiDraw(list);
    }

    /// <summary>Runs the end of the frame: end-of-frame waits, destroys, scene switches and the store commit.</summary>
    public void EndFrame()
    {
        Sequences.TickEndOfFrame();
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.Time < _delayedDestroys[i].Due) continue;
            Objects.QueueDestroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        Objects.FlushDestroyed();
        Scenes.ApplyPending();
        Prefs.CommitFrame();
    }

    /// <summary>A whole frame for hosts that draw nothing: update, draw list, end.</summary>
    public void Frame(float realSeconds)
    {
        Update(realSeconds);
        BuildDrawList();
        EndFrame();
    }

    /// <summary>True when the pointer is over a UI element that takes pointer events.</summary>
    public bool IsPointerOverUi()
    {
        var over = false;
        QueryPointerOverUi(Input.MousePosition, ref over);
        return over;
    }

    /// <summary>
    /// Raised once when the world ends (the app quits or the host closes it), before the settings store's
    /// last save, so games can write what they keep in files of their own.
    /// </summary>
    public event Action? Quitting;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Saving on quit failed: " + e.Message);
        }
        DisposeAudio();
        Prefs.Save();
    }

    private void Build2D(DrawList list, Camera cam)
    {
        list.BeginPass(new DrawPass
        {
            Kind = PassKind.World2D, Clear = cam.ClearToColor, ClearColor = cam.BackgroundColor, ClearColorTop = cam.BackgroundTopColor,
        });
        var toScreen = cam.WorldToScreen();
        var stamp = Time.FrameCount;
        foreach (var r in Renderers)
        {
            if (r.Is3D || (cam.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
            var mask = r.VisibleInsideMask ? MaskFor(list, r, toScreen, stamp) : -1;
            r.Submit(list, toScreen, mask);
        }
        list.EndPass();
    }

    private void Build3D(DrawList list, Camera cam)
    {
        var t = cam.Transform;
        list.BeginPass(new DrawPass
        {
            Kind = PassKind.World3D,
            Clear = cam.ClearToColor,
            ClearColor = cam.BackgroundColor,
            ClearColorTop = cam.BackgroundTopColor,
            CameraPosition = t.Position,
            CameraTarget = t.Position + Vector3.Transform(-Vector3.UnitZ, t.Rotation),
            CameraUp = t.Up,
            FieldOfView = cam.FieldOfView,
        });
        foreach (var r in Renderers)
            if (r.Is3D && (cam.CullingMask & (1 << r.GameObject.Layer)) != 0) r.Submit3D(list);
        list.EndPass();
    }

    private static int MaskFor(DrawList list, Renderer r, in Matrix3x2 toScreen, int stamp)
    {
        SpriteMask? mask = null;
        for (var t = r.Transform; t != null && mask == null; t = t.Parent)
            mask = t.GameObject.GetComponent<SpriteMask>();
        if (mask?.Sprite == null || !mask.IsActiveAndEnabled) return -1;
        if (mask.FrameStamp == stamp && mask.FrameIndex < list.MaskCount) return mask.FrameIndex;
        var s = mask.Sprite;
        var size = new Vector2(s.PixelWidth, s.PixelHeight);
        var m = mask.Transform.LocalToWorld;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        mask.FrameIndex = list.AddMask(new DrawMask
        {
            Sprite = s,
            Size = size,
            Transform = SpriteRenderer.SpriteLocal(size, s.Pivot, s.PixelsPerUnit) * world * toScreen,
        });
        mask.FrameStamp = stamp;
        return mask.FrameIndex;
    }

    partial void InitUi();
    partial void InitTweens();
    partial void InitAudio();
    partial void TickTweens();
    partial void TickAudio();
    partial void RouteUiPointer(ref bool consumed);
    partial void QueryPointerOverUi(Vector2 screen, ref bool over);
    partial void BuildUiDraw(DrawList list);
    partial void DisposeAudio();
}
