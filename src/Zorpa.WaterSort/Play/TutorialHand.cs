using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>A tutorial hand that points at one bottle of the board, bobbing gently so it catches the eye.</summary>
public sealed class TutorialHand : Component
{
    /// <summary>The bottle pointed at, by board index.</summary>
    public int BottleIndex;

    /// <summary>Where the fingertip rests, in the bottle's own units from its origin, so it sits on the glass at any bottle size.</summary>
    public Vector2 Offset = new(0.05f, 0.9f);

    /// <summary>How far the hand bobs, in world units.</summary>
    public float Bob = 0.09f;

    protected override void LateUpdate()
    {
        var manager = LevelManager.Instance;
        if (manager == null || BottleIndex < 0 || BottleIndex >= manager.Holders.Count) return;
        var p = manager.Holders[BottleIndex].Transform.TransformPoint(new Vector3(Offset.X, Offset.Y, 0));
        var bob = Bob * MathF.Sin((float)Time.RealTime * 5f);
        Transform.Position = new Vector3(p.X, p.Y - MathF.Abs(bob), 0);
    }
}
