namespace Zorpa.PipeFlow;

/// <summary>
/// The board's rules without a scene: 35 cells with their water, pollution and dirty markers (one bit per
/// opening, set = the water through that opening is polluted), recomputed from scratch by
/// <see cref="Evaluate"/> every frame. Only the turns and the pumps' colours survive from frame to frame.
/// </summary>
public sealed partial class PipeBoard
{
    private readonly CellTemplate[] _template = new CellTemplate[HexGrid.Size];
    private readonly int[] _templateId = new int[HexGrid.Size];
    private readonly int[] _kind = new int[HexGrid.Size];
    private readonly bool[] _isEnd = new bool[HexGrid.Size];
    private readonly bool[] _hasWater = new bool[HexGrid.Size];
    private readonly bool[] _hasPurifier = new bool[HexGrid.Size];
    private readonly bool[] _hasPolution = new bool[HexGrid.Size];
    private readonly int[] _purifierId = new int[HexGrid.Size];
    private readonly int[] _polutionId = new int[HexGrid.Size];
    private readonly int[] _rotation = new int[HexGrid.Size];
    private readonly int[] _dirty = new int[HexGrid.Size];
    private readonly int[] _allMarkers = new int[HexGrid.Size];
    private readonly int[] _openingAt = new int[HexGrid.Size * HexGrid.Directions];

    /// <summary>Builds the board of <paramref name="level"/> as the play screen does.</summary>
    public PipeBoard(PipeLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        for (var p = 0; p < HexGrid.Size; p++)
        {
            var entry = HexGrid.IsOffBoard(p) || p >= level.Cells.Count ? SoilEntry.Blank : level.Cells[p];
            var t = HexGrid.IsOffBoard(p) ? CellTemplates.Empty : entry.SoilId;
            _templateId[p] = t;
            _template[p] = CellTemplates.Get(t);
            _kind[p] = _template[p].Kind;
            _allMarkers[p] = (1 << _template[p].Openings.Count) - 1;
            if (!HexGrid.IsOffBoard(p))
            {
                if (t == CellTemplates.Cap) _isEnd[p] = entry.IsEnd;
                if (t > 0)
                {
                    _polutionId[p] = entry.PolutionId;
                    _purifierId[p] = entry.PurifierId;
                }
                _hasPurifier[p] = entry.HasPurifier;
                _hasPolution[p] = entry.HasPolution;
                _rotation[p] = HexGrid.NormalTurns(entry.Rotation);
                _hasWater[p] = entry.HasWater;
            }
            PlaceOpenings(p);
            if (_isEnd[p]) SproutCount++;
        }
    }

    /// <summary>The number of end points, counted once when the board is built.</summary>
    public int SproutCount { get; }

    /// <summary>The last evaluation found every sprout watered and none polluted.</summary>
    public bool IsSolved { get; private set; }

    /// <summary>Some door received water by flow in the last evaluation: the fans spin.</summary>
    public bool FansRunning { get; private set; }

    public int TemplateId(int p) => _templateId[p];
    public CellTemplate Template(int p) => _template[p];
    public int Kind(int p) => _kind[p];
    public bool IsEnd(int p) => _isEnd[p];
    public bool HasWater(int p) => _hasWater[p];
    public bool HasPurifier(int p) => _hasPurifier[p];
    public bool HasPump(int p) => _hasPolution[p];
    public int PurifierId(int p) => _purifierId[p];
    public int PolutionId(int p) => _polutionId[p];
    public int Rotation(int p) => _rotation[p];

    /// <summary>The cell is drawn: it has a template other than the filler.</summary>
    public bool IsShown(int p) => _templateId[p] != CellTemplates.Empty;

    /// <summary>The dirty marker of opening <paramref name="opening"/> (from 0) is shown.</summary>
    public bool IsDirty(int p, int opening) => (_dirty[p] & (1 << opening)) != 0;

    /// <summary>The edge direction opening <paramref name="opening"/> points to after the cell's turns.</summary>
    public int OpeningDirection(int p, int opening) => (_template[p].Openings[opening] + _rotation[p]) % HexGrid.Directions;

    /// <summary>The player may turn this cell: an end point, or any cell whose kind number is not 0.</summary>
    public bool CanTurn(int p) => _isEnd[p] || _kind[p] != 0;

    /// <summary>Turns a cell 60° clockwise; refused (false) for sources and empty positions.</summary>
    public bool Turn(int p)
    {
        if (p < 0 || p >= HexGrid.Size || !CanTurn(p)) return false;
        _rotation[p] = (_rotation[p] + 1) % HexGrid.Directions;
        PlaceOpenings(p);
        return true;
    }

    /// <summary>Sets a cell's turn count directly (the solver's undo).</summary>
    public void SetRotation(int p, int rotation)
    {
        _rotation[p] = HexGrid.NormalTurns(rotation);
        PlaceOpenings(p);
    }

    /// <summary>Copies what survives between frames (turns and colours) so a search can come back to it.</summary>
    public void SaveState(int[] rotations, int[] colours)
    {
        Array.Copy(_rotation, rotations, HexGrid.Size);
        Array.Copy(_polutionId, colours, HexGrid.Size);
    }

    public void RestoreState(int[] rotations, int[] colours)
    {
        Array.Copy(colours, _polutionId, HexGrid.Size);
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (_rotation[p] == rotations[p]) continue;
            _rotation[p] = rotations[p];
            PlaceOpenings(p);
        }
    }

    private void PlaceOpenings(int p)
    {
        var at = p * HexGrid.Directions;
        for (var d = 0; d < HexGrid.Directions; d++) _openingAt[at + d] = -1;
        var openings = _template[p].Openings;
        for (var k = 0; k < openings.Count; k++) _openingAt[at + (openings[k] + _rotation[p]) % HexGrid.Directions] = k;
    }
}
