using static Zorpa.MatchBlocks.CandyTheme;
using Zorpa.Common;
using Zorpa.Common.Settings;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Draws a <see cref="LevelRun"/>'s board and takes the player's swaps: drag a block onto a neighbour, or
/// click one block and then a neighbour. The moves themselves play out in <c>BoardView.Motion</c>.
/// </summary>
public sealed partial class BoardView : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Side of one cell in reference units.</summary>
    public const float CellSize = 116;

    /// <summary>Seconds without a move before a hint shows.</summary>
    public const float HintDelay = 5f;

    private readonly GameObject?[] _blocks = new GameObject?[Board.Cells];
    private readonly Image?[] _ice = new Image?[Board.Cells];
    private int _pressed = -1;
    private float _idle;
    private Board? _hintScratch;

    /// <summary>The rect the blocks live in, centred on the board.</summary>
    public RectTransform? Layer;

    /// <summary>The rect the ice tiles live in, under the blocks.</summary>
    public RectTransform? IceLayer;

    /// <summary>The rect the pops and beams are drawn in, over the blocks.</summary>
    public RectTransform? Effects;

    /// <summary>The highlight shown on a selected block.</summary>
    public RectTransform? Selection;

    /// <summary>The combo counter that grows with every cascade.</summary>
    public Text? Combo;

    /// <summary>The short message shown over the board ("No moves left: shuffling").</summary>
    public Text? Notice;

    public LevelRun? Run { get; private set; }

    /// <summary>The cell clicked first, waiting for its neighbour; -1 when none.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>True while a move plays out; input waits.</summary>
    public bool Busy { get; private set; }

    /// <summary>Told after every move has come to rest (and after a refused swap slid back).</summary>
    public event Action<bool>? MoveEnded;

    /// <summary>Told when a swap is accepted, before it plays out.</summary>
    public event Action? MoveStarted;

    /// <summary>Raised in the cascade that meets the level's goal, while the rest of the move still plays.</summary>
    public event Action? GoalReached;

    private bool _colourMarks;

    // Colour marks come and go at once on the blocks already shown.
    private void OnSettingChanged(GameSetting setting)
    {
        if (setting != GameSetting.ColourMarks || IsDestroyed) return;
        _colourMarks = SettingsService.Of(World).ColourMarks;
        foreach (var block in _blocks)
        {
            if (block == null || block.IsDestroyed) continue;
            var colour = block.Transform.Find("ColourMark")!.GameObject;
            colour.SetActive(_colourMarks && colour.GetComponent<Image>()!.Sprite != null);
        }
    }

    protected override void OnDestroy() => SettingsService.Of(World).Changed -= OnSettingChanged;

    /// <summary>The block object on a cell, for tests and effects.</summary>
    public GameObject? BlockAt(int cell) => _blocks[cell];

    /// <summary>Shows <paramref name="run"/>'s board.</summary>
    public void Bind(LevelRun run)
    {
        Run = run ?? throw new ArgumentNullException(nameof(run));
        var settings = SettingsService.Of(World);
        _colourMarks = settings.ColourMarks;
        settings.Changed -= OnSettingChanged;
        settings.Changed += OnSettingChanged;
        // Made with the board, so the first idle hint allocates nothing either.
        _hintScratch = new Board(run.Level.Colours, run.Level.Seed);
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            if (IceLayer != null)
            {
                var tile = Kit.Centered(IceLayer.Transform, "Ice" + cell, new Vector2(0.5f), new Vector2(CellSize - 6), CellCentre(cell));
                _ice[cell] = Kit.Image(tile, CandySprites.IceTile, Color.White);
                tile.GameObject.SetActive(run.Board.HasIce(cell));
            }
            _blocks[cell] = MakeBlock(cell, CellCentre(cell));
        }
    }

    /// <summary>The centre of a cell in the board's reference units (origin at the board's centre, y up).</summary>
    public static Vector2 CellCentre(int cell) => new(
        (Board.Column(cell) - (Board.Size - 1) / 2f) * CellSize,
        ((Board.Size - 1) / 2f - Board.Row(cell)) * CellSize);

    /// <summary>The cell under a screen point, or -1 off the board.</summary>
    public int CellAt(Vector2 screen)
    {
        if (Layer == null) return -1;
        var local = Layer.ScreenToLocal(screen);
        var column = (int)MathF.Floor(local.X / CellSize + Board.Size / 2f);
        var row = (int)MathF.Floor(Board.Size / 2f - local.Y / CellSize);
        return row is >= 0 and < Board.Size && column is >= 0 and < Board.Size ? Board.At(row, column) : -1;
    }

    /// <summary>The screen point at the centre of a cell, where a player would click it.</summary>
    public Vector2 ScreenOf(int cell)
    {
        return Layer == null ? Vector2.Zero : Vector2.Transform(CellCentre(cell), Layer.LocalToScreen);
    }

    public void OnPointerDown(PointerEventData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        _idle = 0;
        if (Busy || Run is not { Over: false }) return;
        var cell = CellAt(e.Position);
        if (cell < 0) return;
        if (Selected >= 0 && Board.AreNeighbours(Selected, cell))
        {
            var from = Selected;
            Select(-1);
            StartMove(from, cell);
            return;
        }
        Select(cell == Selected ? -1 : cell);
        _pressed = cell;
    }

    public void OnDrag(PointerEventData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_pressed < 0 || Busy || Layer == null) return;
        var scale = Layer.ScreenRect.Width / Layer.Size.X;
        var moved = (e.Position - e.PressPosition) / scale;
        if (moved.Length() < CellSize * 0.35f) return;
        var target = MathF.Abs(moved.X) > MathF.Abs(moved.Y)
            ? (moved.X > 0 && Board.Column(_pressed) < Board.Size - 1 ? _pressed + 1 : moved.X < 0 && Board.Column(_pressed) > 0 ? _pressed - 1 : -1)
            : (moved.Y > 0 && Board.Row(_pressed) < Board.Size - 1 ? _pressed + Board.Size : moved.Y < 0 && Board.Row(_pressed) > 0 ? _pressed - Board.Size : -1);
        var from = _pressed;
        _pressed = -1;
        if (target < 0) return;
        Select(-1);
        StartMove(from, target);
    }

    public void OnPointerUp(PointerEventData e) => _pressed = -1;

    /// <summary>Plays a swap as the player would make it; false while busy or when the level is over.</summary>
    public bool StartMove(int from, int to)
    {
        if (Busy || Run is not { Over: false } || !Board.AreNeighbours(from, to)) return false;
        Busy = true;
        _idle = 0;
        StartCoroutine(PlayMove(from, to));
        return true;
    }

    protected override void Update()
    {
        if (Busy || Run is not { Over: false }) return;
        _idle += Time.DeltaTime;
        if (_idle < HintDelay) return;
        _idle = 0;
        ShowHint();
    }

    /// <summary>Picks a block as a click on it would (-1 lets the picked one go); ignored while a move plays.</summary>
    public void Pick(int cell)
    {
        if (Busy || Run is not { Over: false }) return;
        _idle = 0;
        Select(cell);
    }

    private void Select(int cell)
    {
        Selected = cell;
        if (Selection == null) return;
        Selection.GameObject.SetActive(cell >= 0);
        if (cell < 0) return;
        Selection.AnchoredPosition = CellCentre(cell);
        World.Audio.PlayOneShot("tick", 0.5f);
        _blocks[cell]?.Transform.PunchScale(new Vector3(0.12f), 0.25f);
    }

    private void ShowHint()
    {
        if (Run == null) return;
        // The hint points at the swap the bot would make, so it is a good one rather than the first found.
        if (_hintScratch == null || !BlockBot.BestMove(Run, _hintScratch, out var a, out var b)) return;
        _hintPulseA = Pulse(_blocks[a], _hintPulseA);
        _hintPulseB = Pulse(_blocks[b], _hintPulseB);
        HintShown?.Invoke(a, b);
    }

    // The hint's bump of a block; the last one is played again on the new block once it is over, so the hint
    // that comes back every few idle seconds allocates nothing.
    private Tween? Pulse(GameObject? block, Tween? last)
    {
        if (block == null) return last;
        if (last is { IsActive: false }) return World.Tweens.Replay(last, block.Transform);
        return block.Transform.PunchScale(new Vector3(0.2f), 0.6f, 4);
    }

    private Tween? _hintPulseA;
    private Tween? _hintPulseB;

    /// <summary>Told when the idle hint points at a swap.</summary>
    public event Action<int, int>? HintShown;

    private GameObject MakeBlock(int cell, Vector2 at)
    {
        var board = Run!.Board;
        var rect = Kit.Centered(Layer!.Transform, "Block", new Vector2(0.5f), new Vector2(CellSize - 10), at);
        Kit.Image(rect, CandySprites.Block(board.ColourAt(cell)), Color.White);
        var mark = Kit.Stretched(rect.Transform, "Mark");
        Kit.Image(mark, null, Color.White);
        var shape = Kit.Centered(rect.Transform, "ColourMark", new Vector2(1, 0), new Vector2(40, 40), new Vector2(-26, 26));
        Kit.Image(shape, null, Color.White);
        Dress(rect.GameObject, cell);
        return rect.GameObject;
    }

    /// <summary>Sets a block's picture and mark from the board.</summary>
    private void Dress(GameObject block, int cell)
    {
        var board = Run!.Board;
        block.GetComponent<Image>()!.Sprite = CandySprites.Block(board.ColourAt(cell));
        var mark = block.Transform.Find("Mark")!.GameObject.GetComponent<Image>()!;
        var sprite = CandySprites.Mark(board.SpecialAt(cell));
        mark.Sprite = sprite;
        mark.GameObject.SetActive(sprite != null);
        var colour = block.Transform.Find("ColourMark")!.GameObject.GetComponent<Image>()!;
        colour.Sprite = CandySprites.ColourMark(board.ColourAt(cell));
        colour.Color = ColourMarkShapes.InkOn(BlockColours.Fill(board.ColourAt(cell)));
        colour.GameObject.SetActive(_colourMarks && colour.Sprite != null);
        block.Name = "Block" + cell;
    }
}
