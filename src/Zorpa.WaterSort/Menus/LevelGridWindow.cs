using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Lays a long list of tiles out in a centred grid inside a scroll view's content and keeps only the rows near
/// the viewport active. Every tile exists for the whole life of the panel; the ones far off screen are merely
/// switched off, so a thousand-level list costs about as much per frame as the few rows in view.
/// </summary>
public sealed class LevelGridWindow : Component
{
    private int _firstActive = -1;
    private int _lastActive = -1;
    private readonly HashSet<RectTransform> _pinned = [];

    /// <summary>The scroll view's content; tiles are its children, placed here rather than by a layout group.</summary>
    public RectTransform? Content;

    /// <summary>The window onto the content.</summary>
    public RectTransform? Viewport;

    /// <summary>The tiles in list order, first tile in the top-left cell.</summary>
    public List<RectTransform> Tiles = [];

    public int Columns = 4;
    public Vector2 CellSize = new(210, 210);
    public Vector2 Spacing = new(40, 40);

    /// <summary>Free space above the first row and below the last, in reference units.</summary>
    public float PaddingTop = 40;
    public float PaddingBottom = 60;

    /// <summary>Rows kept active beyond each edge of the viewport, so a quick fling never shows a gap.</summary>
    public int MarginRows = 2;


    public int Rows => (Tiles.Count + Columns - 1) / Columns;

    public float RowStep => CellSize.Y + Spacing.Y;

    /// <summary>The first and last active row after the last update.</summary>
    public (int First, int Last) ActiveRows => (_firstActive, _lastActive);

    /// <summary>Keeps a tile active even when scrolled away, as a tile waiting on its loading screen must be.</summary>
    public void Pin(RectTransform tile)
    {
        if (_pinned.Add(tile)) _firstActive = -1;
    }

    /// <summary>Lets a pinned tile be switched off again with its row.</summary>
    public void Unpin(RectTransform tile)
    {
        if (_pinned.Remove(tile)) _firstActive = -1;
    }

    /// <summary>Places every tile in its cell and sizes the content to hold all rows.</summary>
    public void Arrange()
    {
        if (Content == null) return;
        var stepX = CellSize.X + Spacing.X;
        var top = new Vector2(0.5f, 1f);
        for (var i = 0; i < Tiles.Count; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            var rt = Tiles[i];
            rt.SetAnchors(top, top);
            rt.Pivot = top;
            rt.SizeDelta = CellSize;
            rt.AnchoredPosition = new Vector2((col - (Columns - 1) / 2f) * stepX, -(PaddingTop + row * RowStep));
        }
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, PaddingTop + Rows * RowStep - Spacing.Y + PaddingBottom);
        _firstActive = _lastActive = -1;
        Refresh();
    }

    /// <summary>Scrolls so the row of tile <paramref name="index"/> sits about a third of the way down the view.</summary>
    public void ScrollToTile(int index)
    {
        if (Content == null || Viewport == null || Tiles.Count == 0) return;
        var row = Math.Clamp(index, 0, Tiles.Count - 1) / Columns;
        var view = Viewport.Size.Y;
        var max = MathF.Max(0, Content.SizeDelta.Y - view);
        var y = PaddingTop + row * RowStep + CellSize.Y / 2 - view / 3;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(y, 0, max));
        Refresh();
    }

    /// <summary>True when tile <paramref name="index"/> lies wholly inside the viewport.</summary>
    public bool IsTileInView(int index)
    {
        if (Content == null || Viewport == null) return false;
        var rowTop = PaddingTop + index / Columns * RowStep - Content.AnchoredPosition.Y;
        return rowTop >= 0 && rowTop + CellSize.Y <= Viewport.Size.Y;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Switches tiles on and off for the rows now near the viewport.</summary>
    public void Refresh()
    {
        if (Content == null || Viewport == null || Tiles.Count == 0) return;
        var scroll = Content.AnchoredPosition.Y;
        var view = Viewport.Size.Y;
        var first = Math.Max(0, (int)MathF.Floor((scroll - PaddingTop) / RowStep) - MarginRows);
        var last = Math.Min(Rows - 1, (int)MathF.Floor((scroll + view - PaddingTop) / RowStep) + MarginRows);
        if (first == _firstActive && last == _lastActive) return;
        _firstActive = first;
        _lastActive = last;
        for (var i = 0; i < Tiles.Count; i++)
        {
            var row = i / Columns;
            var on = (row >= first && row <= last) || (_pinned.Count > 0 && _pinned.Contains(Tiles[i]));
            var go = Tiles[i].GameObject;
            if (go.ActiveSelf != on) go.SetActive(on);
        }
    }
}
