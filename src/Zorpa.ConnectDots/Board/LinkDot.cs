using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The board on screen ("linkdot"): it builds the cells, link pieces and dots of the current level in its
/// "container", follows the pointer during a drag and hands every cell crossed to the <see cref="PathRules"/>
/// in the same frame, and shows what the rules change. A tip's path is laid a cell at a time.
/// </summary>
public sealed partial class LinkDot : Component, IBoardView
{
    /// <summary>Seconds between two cells of a tip's path.</summary>
    public const float TipCellSeconds = 0.05f;

    public RectTransform container = null!;
    public MainScript? main;

    private readonly List<int> _walk = [];
    private GameData _data = null!;
    private Image[] _links = [];
    private Image[] _cells = [];
    private int[] _cellTint = [];
    private Text[] _marks = [];
    private float _pitch;
    private Vector2 _pointerCells;
    private float _tipClock;
    private double _soundAllowedAt;

    /// <summary>The rules of the board built last.</summary>
    public PathRules Rules { get; private set; } = null!;

    /// <summary>The side of a cell in the container's reference units.</summary>
    public float Pitch => _pitch;

    /// <summary>Builds the board of the current level: the old board goes, the store is read again, the level is read.</summary>
    public void init()
    {
        _data = GameData.getInstance();
        Rules?.CancelTip();
        clearData();
        _data.resetData(Prefs);
        _data.isHolding = false;
        var available = _data.init(World);
        Rules = new PathRules(_data, this);
        if (!available) return;
        Build();
    }

    /// <summary>Destroys every cell, link piece and dot of the previous board.</summary>
    public void clearData()
    {
        foreach (var child in container.Transform.Children.ToList()) World.DestroyImmediate(child.GameObject);
        _links = [];
        _cells = [];
        _cellTint = [];
        _marks = [];
    }

    /// <summary>Shrinks the board away when the player leaves it for the level list.</summary>
    public void clear()
    {
        foreach (var child in container.Transform.Children) child.ScaleTo(0f, 0.2f);
    }

    /// <summary>Shows or hides the colour-blind letters in the dots.</summary>
    public void ShowMarks(bool on)
    {
        foreach (var mark in _marks) mark.GameObject.SetActive(on);
    }

    internal void CellPressed(int id, Vector2 screen)
    {
        if (Rules == null || IsBlocked()) return;
        _pointerCells = ToCells(screen);
        Rules.Press(id);
        if (_data.isHolding) Rules.Over(id);
    }

    internal void Released()
    {
        Rules?.Release();
    }

    protected override void OnDisable()
    {
        if (_data != null) _data.isHolding = false;
    }

    protected override void Update()
    {
        if (Rules == null) return;
        if (Rules.TipDrawing)
        {
            _tipClock += Time.DeltaTime;
            while (_tipClock >= TipCellSeconds && Rules.TipDrawing)
            {
                _tipClock -= TipCellSeconds;
                Rules.TipStep();
            }
            return;
        }
        if (!_data.isHolding || KeyDrawing) return;
        // A release the board never heard of (outside the window, focus lost) must not leave a drag running.
        if (!Input.PrimaryHeld || IsBlocked())
        {
            Rules.Release();
            return;
        }
        FollowPointer(Input.MousePosition);
    }

    /// <summary>Cells on a path take a faint wash of its colour, so the player sees how much of the board is filled.</summary>
    protected override void LateUpdate()
    {
        if (_data == null || _cells.Length != _data.ColorData.Length) return;
        for (var i = 0; i < _cells.Length; i++)
        {
            var colour = _data.ColorData[i];
            if (_cellTint[i] == colour) continue;
            _cellTint[i] = colour;
            _cells[i].Color = colour == 0 ? DotPalette.Cell : Color.Lerp(DotPalette.Cell, _data.colors[colour], 0.3f);
        }
    }

    /// <summary>Hands every cell between the last pointer position and this one to the rules, in order.</summary>
    private void FollowPointer(Vector2 screen)
    {
        var now = ToCells(screen);
        _walk.Clear();
        CellWalk.Between(_pointerCells, now, GameData.bsize, _walk);
        _pointerCells = now;
        var n = GameData.bsize;
        int x = (int)MathF.Floor(now.X), y = (int)MathF.Floor(now.Y);
        if (_walk.Count == 0 && x >= 0 && y >= 0 && x < n && y < n) _walk.Add(x + y * n);
        foreach (var cell in _walk)
        {
            if (!_data.isHolding) break;
            var before = _data.ColorData[cell];
            Rules.Over(cell);
            // A cut frees the cell; entering it at once keeps the path under the pointer.
            if (before != 0 && _data.ColorData[cell] == 0) Rules.Over(cell);
        }
    }

    /// <summary>True while the keyboard draws a path: the pointer does not end or steer it.</summary>
    public bool KeyDrawing { get; set; }

    /// <summary>The centre of a cell in the board's units, from its middle.</summary>
    public Vector2 CellAt(int cell)
    {
        var n = GameData.bsize;
        var origin = _pitch / 2 - _pitch * n / 2;
        return new Vector2(origin + _pitch * (cell % n), origin + _pitch * (cell / n));
    }

    /// <summary>The keyboard's drawing moved onto a neighbouring cell, as the pointer's would.</summary>
    public void KeyOver(int cell)
    {
        if (Rules == null || !_data.isHolding) return;
        var before = _data.ColorData[cell];
        Rules.Over(cell);
        // A cut frees the cell; entering it at once keeps the path under the cursor.
        if (before != 0 && _data.ColorData[cell] == 0) Rules.Over(cell);
    }

    /// <summary>Where a screen point falls on the board, in cells from the bottom-left corner.</summary>
    private Vector2 ToCells(Vector2 screen)
    {
        var local = container.ScreenToLocal(screen);
        var half = GameData.bsize * _pitch / 2f;
        return _pitch <= 0 ? new Vector2(-1) : (local + new Vector2(half)) / _pitch;
    }

    private bool IsBlocked() => _data.isLock || _data.isWin;

    public void ShowLink(int cell, int direction, int colour)
    {
        if (cell * 4 + direction < _links.Length) _links[cell * 4 + direction].Color = _data.colors[colour];
    }

    public void HideLinks(int cell)
    {
        for (var k = 0; k < 4 && cell * 4 + k < _links.Length; k++) _links[cell * 4 + k].Color = _data.colors[0];
    }

    public void DotSound()
    {
        if (!TouchDots.canPlatDotSfx && Time.RealTime < _soundAllowedAt) return;
        TouchDots.canPlatDotSfx = false;
        _soundAllowedAt = Time.RealTime + 0.2;
        GameManager.getInstance(World).playSfx("d" + Random.Shared.Next(0, 6));
        StartCoroutine(AllowSound());
    }

    private System.Collections.IEnumerator AllowSound()
    {
        yield return new WaitForSeconds(0.2f);
        TouchDots.canPlatDotSfx = true;
    }

    /// <summary>The message a board won without a play screen sends to the active scene's objects.</summary>
    public const string WinMessage = "linkDotWin";

    public void Won()
    {
        if (main != null)
        {
            main.gameWin();
            Log.Debug("game win!!");
            return;
        }
        SendWinMessage();
    }

    /// <summary>Sends "linkDotWin" to every root object of the active scene and their children; a receiver is not required.</summary>
    private void SendWinMessage()
    {
        var scene = World.Scenes.ActiveScene;
        var receivers = new List<ILinkDotWinReceiver>();
        foreach (var go in World.Objects.All.ToList())
        {
            if (go.Transform.Parent != null || go.Scene != scene || go.IsDestroyed || !go.ActiveInHierarchy) continue;
            receivers.AddRange(go.GetComponentsInChildren<ILinkDotWinReceiver>());
        }
        foreach (var receiver in receivers) receiver.linkDotWin();
    }
}
