/*
 * Moves and flaps one butterfly from the clock alone, so no position is carried between frames.
 * Add creates the object and gives it a centre and a phase; Update does the rest and leaves the
 * butterfly still when CalmMotion asks for calm.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>A butterfly drifting over the garden on a slow looping path, wings beating.</summary>
public sealed class Butterfly : Component
{
    public Vector2 Centre;
    public Vector2 Reach = new(4.6f, 1.2f);
    public float Speed = 0.35f;
    public float Phase;

    /// <summary>
    /// Drawn on first use and shared by all butterflies.
    /// </summary>
    private static readonly Lazy<Sprite> Wings = new(() => Sprite.Custom("garden-butterfly", 64, 64, c =>
    {
        c.FillEllipse(20, 24, 16, 13, Color.FromHex("#FFB74D"));
        c.FillEllipse(44, 24, 16, 13, Color.FromHex("#FFB74D"));
        c.FillEllipse(22, 42, 11, 9, Color.FromHex("#FF8A65"));
        c.FillEllipse(42, 42, 11, 9, Color.FromHex("#FF8A65"));
        c.FillEllipse(32, 32, 3, 14, PipePalette.Ink);
    }));

    public static void Add(World world, Vector2 centre, float phase)
    {
        var r = world.CreateObject("Butterfly").AddComponent<SpriteRenderer>();
        r.Sprite = Wings.Value;
        r.SortingLayerName = "Effects";
        var b = r.GameObject.AddComponent<Butterfly>();
        b.Centre = centre;
        b.Phase = phase;
    }

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World)) return;
        var t = (float)Time.Time * Speed + Phase;
        // The height swings 2.3 times as fast as the sideways drift, which bends the path into
        // loops within Reach of the centre.
        Transform.LocalPosition = new Vector3(Centre.X + Reach.X * MathF.Sin(t), Centre.Y + Reach.Y * MathF.Sin(2.3f * t), 0);
        // Runs from 0.45 to 1, so the width scale goes from 0.63 to 1.4 while the height stays at
        // 1.4.
        var beat = 0.45f + 0.55f * MathF.Abs(MathF.Sin((float)Time.Time * 14f + Phase));
        Transform.LocalScale = new Vector3(1.4f * beat, 1.4f, 1);
        Transform.LocalAngle = 12f * MathF.Cos(t);
    }
}
