/*
 * Builds the pieces of one level under the container, from the side length and dot pairs held in
 * GameData. LinkDot.init calls Build once the old pieces are gone and the level has been read.
 * ShowLink, HideLinks and LateUpdate later index the arrays filled here, so the numbering must
 * match theirs: a cell is x + y * side, and its links start at four times that.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Making the board's pieces: cells first, then the link pieces over them, then the dots on top.</summary>
public sealed partial class LinkDot
{
    /// <summary>How thick a path is, as a share of the cell.</summary>
    private const float PathShare = 0.34f;

    private void Build()
    {
        var n = GameData.bsize;
        _pitch = container.Size.X / n;
        // Centre of the first column and row, measured from the container's middle: 5 cells of
        // pitch 100 give 50 - 250 = -200, so centres run from -200 to 200. CellAt repeats this
        // formula.
        var origin = _pitch / 2 - _pitch * n / 2;
        var thick = _pitch * PathShare;
        _links = new Image[n * n * 4];
        _cells = new Image[n * n];
        _cellTint = new int[n * n];
        var cellSize = new Vector2(_pitch - MathF.Max(3, _pitch * 0.05f));
        for (var i = 0; i < n * n; i++)
        {
            int x = i % n, y = i / n;
            var at = new Vector2(origin + _pitch * x, origin + _pitch * y);
            var cell = Kit.Pinned(container.Transform, "bg" + x + "_" + y, UiAnchor.Middle, cellSize, at);
            _cells[i] = Kit.Image(cell, DotArt.CellFace, DotPalette.Cell, raycast: true);
            var touch = cell.GameObject.AddComponent<TouchDots>();
            touch.tx = x;
            touch.ty = y;
            touch.board = this;
            _data.ColorData[i] = 0;
            _data.DotColorData[i] = 0;
        }
        string[] names = ["linkr", "linku", "linkl", "linkd"];
        Vector2[] offsets = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        for (var i = 0; i < n * n; i++)
        {
            int x = i % n, y = i / n;
            var at = new Vector2(origin + _pitch * x, origin + _pitch * y);
            for (var k = 0; k < 4; k++)
            {
                // Right and left pieces lie flat, up and down ones stand. Centred on the cell's
                // edge, each reaches half a thickness past both cell centres, so pieces overlap
                // where a path turns.
                var size = k % 2 == 0 ? new Vector2(_pitch + thick, thick) : new Vector2(thick, _pitch + thick);
                var piece = Kit.Pinned(container.Transform, names[k] + x + "_" + y, UiAnchor.Middle, size, at + offsets[k] * (_pitch / 2));
                // Every piece starts in colour 0, which HideLinks restores; showing a link only
                // recolours it.
                _links[i * 4 + k] = Kit.Image(piece, DotArt.Link, _data.colors[0]);
            }
        }
        var marks = new List<Text>();
        var showMarks = Zorpa.Common.Settings.SettingsService.Of(World).ColourMarks;
        for (var p = 0; p < _data.dotPoses.Count; p++)
        {
            // Colour 0 marks an empty cell, so pair 0 takes colour 1.
            var colour = p + 1;
            var pair = _data.dotPoses[p];
            marks.Add(MakeDot(pair.First, colour, 0.9f, origin, showMarks));
            marks.Add(MakeDot(pair.Last, colour, 1f, origin, showMarks));
        }
        _marks = [.. marks];
    }

    /// <summary>
    /// Returns the letter even when hidden, so ShowMarks can switch it on without a rebuild.
    /// </summary>
    private Text MakeDot(int cell, int colour, float scale, float origin, bool showMark)
    {
        var n = GameData.bsize;
        int x = cell % n, y = cell / n;
        var size = new Vector2(_pitch * 0.72f);
        var dot = Kit.Pinned(container.Transform, "dot", UiAnchor.Middle, size, new Vector2(origin + _pitch * x, origin + _pitch * y));
        var colourOf = _data.colors[colour];
        Kit.Image(dot, DotArt.Dot, colourOf);
        var mark = Kit.Stretched(dot.Transform, "mark");
        var text = mark.GameObject.AddComponent<Text>();
        text.Value = DotPalette.Marks[colour];
        text.FontSize = _pitch * 0.36f;
        text.Bold = true;
        text.Color = DotPalette.MarkOn(colourOf);
        mark.GameObject.SetActive(showMark);
        _data.DotColorData[cell] = colour;
        dot.Transform.LocalScale = Vector3.Zero;
        dot.Transform.ScaleTo(scale, 1f).SetDelay(0.1f).SetEase(Ease.OutBounce);
        return text;
    }
}
