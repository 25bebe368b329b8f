using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Base of everything a camera draws. Sorted by sorting layer, then order, then submission.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = "Default";
    private int _sortingLayer = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayer = -1;
        }
    }

    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws only inside the nearest <see cref="SpriteMask"/> among the object's parents when set.</summary>
    public bool VisibleInsideMask { get; set; }

    internal int SortingLayerIndex => _sortingLayer >= 0 ? _sortingLayer : (_sortingLayer = World.SortingLayers.IndexOf(_sortingLayerName));

    protected override void OnEnable() => World.Renderers.Add(this);
    protected override void OnDisable() => World.Renderers.Remove(this);

    /// <summary>Adds this renderer's commands for a 2D camera.</summary>
    internal abstract void Submit(DrawList list, in Matrix3x2 worldToScreen, int maskIndex);

    /// <summary>Adds commands for a perspective camera; only 3D renderers draw there.</summary>
    internal virtual void Submit3D(DrawList list) { }

    internal virtual bool Is3D => false;

    /// <summary>The world-space box this renderer covers; a renderer without a shape of its own covers its object's point.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    /// <summary>The 2D part of the object's world matrix.</summary>
    protected Matrix3x2 WorldMatrix2D()
    {
        var m = Transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
