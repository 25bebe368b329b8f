using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A bottle on the board: a stack of <see cref="Liquid"/> layers, bottom first, one per run of equal colour.
/// It lifts when picked, drops back, and pours its top run into another bottle.
/// </summary>
public sealed partial class Holder : Component
{
    public int _maxValue = 4;
    public float _ballRadius;
    public AudioClip? _popClip;
    public AudioClip? _putClip;
    public Func<Transform?, Liquid>? _liquidTemplate;

    /// <summary>Where this board's emptied layers wait to be used again; without one they are destroyed.</summary>
    public LayerPool? _layerPool;
    public Transform? _content;
    public Transform? _leftSideDeliverPoint;
    public Transform? _rightSideDeliverPoint;
    public Vector2 _transferNearOffset = new(1.6f, 4.2f);
    public SpriteRenderer? _liquidLine;
    public AudioSource? _audio;
    public AudioClip? _liquidTransferClip;

    /// <summary>Lifted and waiting for a target.</summary>
    public bool IsPending;

    /// <summary><see cref="Init"/> has run.</summary>
    public bool Initialized;

    /// <summary>Where the bottle rests while lifted: its start position plus half a unit up.</summary>
    public Vector2 PendingPoint;

    /// <summary>The bottle's resting place on the board.</summary>
    public Vector3 OriginalPoint;

    /// <summary>The cap, hidden until the bottle is completed.</summary>
    public GameObject? BottleCap;

    private readonly List<Liquid> _liquids = new(8);
    private Sequence? _moveSequence;
    // The routines of moves, pours and shakes and their last sequences, made with the bottle and used again by
    // every run, so that playing allocates nothing.
    private Sequence _moveRun = Sequence.Spare();
    private readonly MoveRoutine _mover;
    private Sequence _pourRun = Sequence.Spare();
    private readonly PourRoutine _pourer;
    private Sequence _shakeRun = Sequence.Spare();
    private readonly ShakeRoutine _shaker;
    // Reused by the sorting-layer changes, which run on every lift, drop and new layer.
    private readonly List<Renderer> _renderers = new(64);
    private bool _isFront;
    private int _incomingPours;

    public Holder()
    {
        _mover = new MoveRoutine(this);
        _pourer = new PourRoutine(this);
        _shaker = new ShakeRoutine(this);
        _capDropper = new CapDropRoutine(this);
    }

    /// <summary>The top layer, or null for an empty bottle.</summary>
    public Liquid? TopLiquid => _liquids.Count == 0 ? null : _liquids[^1];

    /// <summary>The layers, bottom first.</summary>
    public IReadOnlyList<Liquid> Liquids => _liquids;

    /// <summary>Capacity in units.</summary>
    public int MAXValue => _maxValue;

    /// <summary>The sum of the layers' amounts.</summary>
    public float CurrentTotal
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < _liquids.Count; i++) sum += _liquids[i].Value;
            return sum;
        }
    }

    /// <summary>True when the rounded total (halves to even) reaches the capacity.</summary>
    public bool IsFull => MathF.Round(CurrentTotal) >= _maxValue;

    /// <summary>The bottle's touch area; disabled while it pours and once it is capped.</summary>
    public BoxCollider2D? TouchArea => GetComponent<BoxCollider2D>();

    /// <summary>True while a pour sequence of this bottle runs.</summary>
    public bool IsPouring { get; private set; }

    /// <summary>True once the cap has closed this bottle.</summary>
    public bool IsCapped => BottleCap is { ActiveSelf: true };

    /// <summary>Draws the bottle in front of the others (sorting layer "Front") while set.</summary>
    public bool IsFront
    {
        get => _isFront;
        set
        {
            _isFront = value;
            var layer = value ? "Front" : "Default";
            GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
            foreach (var r in _renderers)
                if (r != _liquidLine) r.SortingLayerName = layer;
            _renderers.Clear();
        }
    }

    /// <summary>Fills an empty bottle with runs of colour, bottom first; does nothing once initialised.</summary>
    public void Init(IEnumerable<LiquidData> liquidDatas)
    {
        if (Initialized) return;
        foreach (var d in liquidDatas) AddLiquid(d.groupId, d.value);
        var p = Transform.Position;
        PendingPoint = new Vector2(p.X, p.Y) + 0.5f * Vector2.UnitY;
        OriginalPoint = p;
        Initialized = true;
    }

    /// <summary>The world point on top of the stack.</summary>
    public Vector3 GetTopPoint()
    {
        var height = 0f;
        for (var i = 0; i < _liquids.Count; i++) height += _liquids[i].Size;
        return Transform.TransformPoint(new Vector3(0, height, 0));
    }

    /// <summary>Puts a new layer of <paramref name="value"/> units of <paramref name="groupId"/> on top.</summary>
    public Liquid AddLiquid(int groupId, float value)
    {
        var template = _liquidTemplate ?? throw new InvalidOperationException("The bottle has no layer template");
        var top = GetTopPoint();
        var parent = _content ?? Transform;
        var liquid = _layerPool?.Take(parent) ?? template(parent);
        if (_liquids.Count > 0) _liquids[^1].IsTop = false;
        liquid.IsBottomLiquid = _liquids.Count == 0;
        liquid.GroupId = groupId;
        liquid.Transform.Position = new Vector3(top.X, top.Y, 0);
        liquid.Value = value;
        _liquids.Add(liquid);
        liquid.IsTop = true;
        ApplySorting(liquid);
        UpdateLiquidPositions();
        if (IsHiddenLevel) UpdateLiquidColors();
        else liquid.EnableLiquid();
        return liquid;
    }

    /// <summary>Removes and destroys the top layer, if any; the layer below becomes the top.</summary>
    public void RemoveTopLiquid()
    {
        if (_liquids.Count == 0) return;
        var top = _liquids[^1];
        _liquids.RemoveAt(_liquids.Count - 1);
        RetireLayer(top);
        if (_liquids.Count > 0) _liquids[^1].IsTop = true;
    }

    // An emptied layer goes to the board's pool to be used again, or is destroyed when there is none.
    private void RetireLayer(Liquid liquid)
    {
        if (_layerPool != null) _layerPool.Give(liquid);
        else Destroy(liquid.GameObject);
    }

    /// <summary>Numbers the layers from the bottom and marks the last one as the top.</summary>
    public void UpdateLiquidPositions()
    {
        for (var i = 0; i < _liquids.Count; i++)
        {
            _liquids[i].PositionInStack = i;
            _liquids[i].IsTop = i == _liquids.Count - 1;
        }
    }

    /// <summary>Hidden levels: every layer but the top one shows the dark "?" look; the top shows its colour.</summary>
    public void UpdateLiquidColors()
    {
        for (var i = 0; i < _liquids.Count; i++)
        {
            if (i == _liquids.Count - 1) _liquids[i].EnableLiquid();
            else _liquids[i].DisableLiquid();
        }
    }

    /// <summary>As <see cref="UpdateLiquidColors"/>, but the top layer fades its colour in.</summary>
    public void UpdateAfterLiquidColors()
    {
        for (var i = 0; i < _liquids.Count; i++)
        {
            if (i == _liquids.Count - 1) _liquids[i].EnableAfterLiquid();
            else _liquids[i].DisableLiquid();
        }
    }

    private static bool IsHiddenLevel => LevelManager.Instance is { isHiddenLevel: true };

    private void ApplySorting(Liquid liquid)
    {
        var layer = _isFront ? "Front" : "Default";
        liquid.GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var r in _renderers) r.SortingLayerName = layer;
        _renderers.Clear();
    }
}
