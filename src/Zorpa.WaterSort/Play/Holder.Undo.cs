using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>
    /// Puts units of a colour back on top: into the top layer when it has that colour, else as a new layer.
    /// Used by undo; the bottle must be at rest.
    /// </summary>
    public void ReturnUnits(int groupId, int units)
    {
        if (units <= 0) return;
        var top = TopLiquid;
        if (top != null && top.GroupId == groupId) top.Value = MathF.Round(top.Value + units);
        else AddLiquid(groupId, units);
        UpdateLiquidPositions();
        if (IsHiddenLevel) UpdateLiquidColors();
    }

    /// <summary>
    /// Puts units of a colour on top as a pour would leave them, capping the bottle when they fill it. Used by
    /// redo; the bottle must be at rest.
    /// </summary>
    public void ReceiveUnits(int groupId, int units)
    {
        ReturnUnits(groupId, units);
        // Setting a full layer's amount again is what closes a bottle at the end of a pour.
        if (TopLiquid is { } top) top.Value = top.Value;
    }

    /// <summary>
    /// Takes units off the top layer, removing it when it empties, and opens the bottle again if it was capped.
    /// Used by undo; the bottle must be at rest.
    /// </summary>
    public void TakeUnits(int units)
    {
        var top = TopLiquid;
        if (top == null || units <= 0) return;
        // A cap that is still on its way must not close a bottle that undo just opened.
        top.StopAllCoroutines();
        var left = MathF.Round(top.Value - units);
        if (left <= EmptyLayerLimit)
        {
            _liquids.RemoveAt(_liquids.Count - 1);
            if (_layerPool != null) _layerPool.Give(top);
            else World.DestroyImmediate(top.GameObject);
        }
        else
        {
            top.Value = left;
        }
        UpdateLiquidPositions();
        if (IsHiddenLevel) UpdateLiquidColors();
        else TopLiquid?.EnableLiquid();
        Reopen();
    }

    private void Reopen()
    {
        if (BottleCap is { ActiveSelf: true })
        {
            StopCapDrop();
            BottleCap.Transform.KillTweens();
            BottleCap.Transform.LocalPosition = _capRest;
            BottleCap.SetActive(false);
        }
        SetTouch(true);
    }
}
