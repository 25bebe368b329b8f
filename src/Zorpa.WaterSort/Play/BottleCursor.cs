using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The keyboard in play: number keys 1-9 and 0, then Q W E R T Y pick bottles 1 to 16 as a tap would; the
/// arrows move a marker under the bottles and Enter or Space taps the marked one; Ctrl+Z or U undo, Ctrl+Y,
/// Ctrl+Shift+Z or Shift+U redo.
/// </summary>
public sealed class BottleCursor : Component
{
    /// <summary>The keys of the play screen, for its keys card.</summary>
    public static readonly KeyLine[] Keys =
    [
        new("1-9, 0, Q-Y", "pick bottle 1 to 16"),
        new("Arrows", "move the marker"),
        new("Enter or Space", "pick the marked bottle"),
        .. KeyCard.UndoLines,
    ];

    // An upward arrowhead under the glass, gold on the dark ink of the bars.
    private static readonly Sprite Marker = Sprite.Custom("bottle-cursor", 96, 72, c =>
    {
        c.FillPolygon([new Vector2(48, 4), new Vector2(92, 68), new Vector2(4, 68)], new Color(0.2f, 0.13f, 0.3f));
        c.FillPolygon([new Vector2(48, 16), new Vector2(80, 62), new Vector2(16, 62)], new Color(1f, 0.84f, 0.25f));
    }, pivot: new Vector2(0.5f, 1f));

    private BoardKeys _keys = null!;
    private SpriteRenderer _marker = null!;

    /// <summary>The bottle the marker is under, by board index.</summary>
    public int Index { get; private set; }

    /// <summary>True while the marker shows.</summary>
    public bool Showing => _marker.Enabled;

    protected override void Awake()
    {
        _keys = new BoardKeys(World);
        _marker = GameObject.AddComponent<SpriteRenderer>();
        _marker.Sprite = Marker;
        _marker.SortingLayerName = "Overlay";
        _marker.Enabled = false;
    }

    protected override void OnDestroy() => _keys.Release();

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        var holders = manager?.Holders;
        var open = manager is { CurrentState: LevelManager.State.Playing } && holders!.Count > 0 && !Covered(manager, holders);
        _keys.Frame(open);
        if (!open)
        {
            _marker.Enabled = false;
            return;
        }
        Index = Math.Clamp(Index, 0, holders!.Count - 1);
        if (_keys.Undo()) manager!.OnClickUndo();
        else if (_keys.Redo()) manager!.OnClickRedo();
        var picked = PlayKeys.Bottle(Input);
        if (picked >= 0 && picked < holders.Count)
        {
            Index = picked;
            _keys.Show();
            manager!.OnClickHolder(holders[picked]);
        }
        var (dx, dy) = _keys.Arrow();
        if (dx != 0 || dy != 0) Index = Toward(holders, Index, dx, dy);
        if (_keys.Act()) manager!.OnClickHolder(holders[Index]);
    }

    protected override void LateUpdate()
    {
        var holders = LevelManager.Instance?.Holders;
        var show = _keys.CursorVisible && holders != null && Index < holders.Count;
        _marker.Enabled = show;
        if (!show) return;
        var home = holders![Index];
        var at = home.OriginalPoint;
        var scale = home.Transform.LocalScale;
        Transform.Position = new Vector3(at.X, at.Y - (BottleArt.GlassBelow + 0.08f) * scale.Y, 0);
        Transform.LocalScale = scale;
    }

    // A dialog or a panel over the middle of the board has the keys.
    private bool Covered(LevelManager manager, IReadOnlyList<Holder> holders)
    {
        var cam = manager._camera ?? World.MainCamera;
        if (cam == null) return false;
        var mid = holders[holders.Count / 2].OriginalPoint;
        return _keys.Covered(cam.WorldToScreenPoint(mid));
    }

    // Left and right step through the board order; up and down go to the nearest bottle of the row that way.
    private static int Toward(IReadOnlyList<Holder> holders, int from, int dx, int dy)
    {
        if (dx != 0) return Math.Clamp(from + dx, 0, holders.Count - 1);
        var here = holders[from].OriginalPoint;
        var best = from;
        var bestScore = float.MaxValue;
        for (var i = 0; i < holders.Count; i++)
        {
            var d = holders[i].OriginalPoint - here;
            // World y grows upward; the arrow's y grows downward.
            if (-d.Y * dy < 0.3f) continue;
            var score = MathF.Abs(d.Y) + 2 * MathF.Abs(d.X);
            if (score < bestScore) (bestScore, best) = (score, i);
        }
        return best;
    }
}
