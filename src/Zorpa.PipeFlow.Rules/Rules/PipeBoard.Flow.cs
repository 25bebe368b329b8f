namespace Zorpa.PipeFlow;

public sealed partial class PipeBoard
{
    /// <summary>Forward and backward passes per frame: water that needs more runs does not arrive.</summary>
    public const int FlowCycles = 6;

    // Stays true through a frame in which no door received water by flow.
    private bool _stopFan;

    /// <summary>One frame of the rules: reset, six cycles of flow, then the win test.</summary>
    public bool Evaluate()
    {
        _stopFan = true;
        for (var i = 0; i < HexGrid.Size; i++)
        {
            ResetWater(i);
            ResetDirty(i);
        }
        for (var cycle = 0; cycle < FlowCycles; cycle++)
        {
            for (var k = 0; k < HexGrid.Size; k++) Step(k);
            for (var k = HexGrid.Size - 1; k >= 1; k--) Step(k);
        }
        FansRunning = !_stopFan;
        IsSolved = CountFreshSprouts() == SproutCount && !HasDirtySprout();
        return IsSolved;
    }

    /// <summary>End points that hold water.</summary>
    public int CountFreshSprouts()
    {
        var n = 0;
        for (var i = 0; i < HexGrid.Size; i++)
        {
            if (_isEnd[i] && _hasWater[i]) n++;
        }
        return n;
    }

    /// <summary>Some end point holds a pollution colour.</summary>
    public bool HasDirtySprout()
    {
        for (var i = 0; i < HexGrid.Size; i++)
        {
            if (_isEnd[i] && _polutionId[i] != 0) return true;
        }
        return false;
    }

    private void Step(int k)
    {
        CheckWater(k);
        CheckWaterInDoor(k);
    }

    // Sources (kind 0, not an end point) keep their water; everything else is recomputed.
    private void ResetWater(int i)
    {
        if (_kind[i] > 0 || (_kind[i] == 0 && _isEnd[i])) _hasWater[i] = false;
    }

    private void ResetDirty(int i)
    {
        if (_polutionId[i] < 1) return;
        if (_hasPolution[i]) _dirty[i] = 0;
        else SetPolution(i, 0);
    }

    private void CheckWater(int i)
    {
        if (!_hasWater[i]) return;
        for (var slot = 0; slot < HexGrid.Directions; slot++)
        {
            var n = HexGrid.Candidate(i, slot);
            if (n < 0 || !_template[n].HasCollider || _hasWater[n]) continue;
            // Cells the index arithmetic pairs across a row end are never side by side: nothing touches.
            var d = HexGrid.Facing(i, slot);
            if (d < 0) continue;
            var a = _openingAt[i * HexGrid.Directions + d];
            if (a < 0) continue;
            var b = _openingAt[n * HexGrid.Directions + HexGrid.Opposite(d)];
            if (b < 0) continue;
            Transfer(i, a, n, b);
        }
    }

    private void Transfer(int s, int a, int n, int b)
    {
        var sourceColour = _polutionId[s];
        var sourceDirty = (_dirty[s] & (1 << a)) != 0;
        // A pump pollutes the water leaving it through every opening but the one it came in by.
        if (_hasPolution[n]) _dirty[n] = _allMarkers[n] & ~(1 << b);
        if (sourceColour != 0 && sourceDirty) SetPolution(n, sourceColour);
        // A matching purifier (or the water purifier, colour 5) lets clean water out of its other openings.
        if ((_hasPurifier[n] && _purifierId[n] == sourceColour) || (_purifierId[n] == 5 && sourceColour != 0)) _dirty[n] = 1 << b;
        if (_hasPurifier[s] && !sourceDirty) SetPolution(n, 0);
        _hasWater[n] = true;
        if (_kind[n] == CellTemplates.DoorKind) _stopFan = false;
    }

    // Doors share water: one that holds it fills every door, and passes on its pollution (not its cleanness).
    private void CheckWaterInDoor(int k)
    {
        if (_kind[k] != CellTemplates.DoorKind || !_hasWater[k]) return;
        var colour = _polutionId[k];
        for (var j = 0; j < HexGrid.Size; j++)
        {
            if (_kind[j] != CellTemplates.DoorKind) continue;
            _hasWater[j] = true;
            if (colour != 0) SetPolution(j, colour);
        }
    }

    // A colour shows every marker of a plain cell; a pump keeps its markers. Colour 0 hides them all.
    private void SetPolution(int i, int colour)
    {
        _polutionId[i] = colour;
        if (colour == 0) _dirty[i] = 0;
        else if (!_hasPolution[i]) _dirty[i] = _allMarkers[i];
    }
}
