using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>A tutorial hand that points at one bottle of the board, bobbing gently so it catches the eye.</summary>
public sealed class TutorialHand : Component
{
    /// <summary>The bottle pointed at, by board index.</summary>
    public int BottleIndex;

    /// <summary>Where the fingertip rests, in world units from the bottle's origin.</summary>
    public Vector2 Offset = new(0.05f, 0.45f);

    /// <summary>How far the hand bobs, in world units.</summary>
    public float Bob = 0.09f;

    protected override void LateUpdate()
    {
        var manager = LevelManager.Instance;
        if (manager == null || BottleIndex < 0 || BottleIndex >= manager.Holders.Count) return;
        var p = manager.Holders[BottleIndex].Transform.Position;
        var bob = Bob * MathF.Sin((float)Time.RealTime * 5f);
        Transform.Position = new Vector3(p.X + Offset.X, p.Y + Offset.Y - MathF.Abs(bob), 0);
    }
}
