using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A burst of paper confetti over a screen: each time the object is shown the pieces fly up from the
/// bottom, tumble and fall, on game time.
/// </summary>
public sealed class ConfettiBurst : Component
{
    private static readonly Color[] Colours =
    [
        Color.FromHex("#F25C54"), Color.FromHex("#FFC83D"), Color.FromHex("#43C59E"),
        Color.FromHex("#3D8BFF"), Color.FromHex("#8E6CEF"), Color.FromHex("#FF8FC7"),
    ];

    private readonly List<Piece> _pieces = [];
    private Random _random = new(7);

    /// <summary>A sound of the library played as the burst starts; none when null.</summary>
    public string? Sound;

    /// <summary>Seconds since the burst started.</summary>
    public float Age { get; private set; }

    /// <summary>Adds <paramref name="count"/> pieces under <paramref name="parent"/>, which fills the screen.</summary>
    public static ConfettiBurst Create(Transform parent, int count = 60)
    {
        var rt = FlowUi.Stretched(parent, "Confetti");
        var burst = rt.GameObject.AddComponent<ConfettiBurst>();
        for (var i = 0; i < count; i++)
        {
            var piece = FlowUi.Pinned(rt.Transform, "Piece", new Vector2(0.5f, 0), new Vector2(22, 34), Vector2.Zero);
            FlowUi.Image(piece, FlowUi.Pill, Colours[i % Colours.Length]);
            burst._pieces.Add(new Piece(piece));
        }
        return burst;
    }

    protected override void OnEnable()
    {
        Age = 0;
        if (Sound != null) FlowUi.Play(World, Sound, 0.5f);
        _random = new Random(7);
        foreach (var p in _pieces)
        {
            p.Position = new Vector2((float)(_random.NextDouble() - 0.5) * 900, -60);
            p.Velocity = new Vector2((float)(_random.NextDouble() - 0.5) * 900, 1500 + (float)_random.NextDouble() * 900);
            p.Spin = (float)(_random.NextDouble() - 0.5) * 900;
            p.Angle = (float)_random.NextDouble() * 360;
            Place(p);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Age += dt;
        foreach (var p in _pieces)
        {
            p.Velocity = new Vector2(p.Velocity.X * (1 - 1.2f * dt), MathF.Max(p.Velocity.Y - 2200 * dt, -380));
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            Place(p);
        }
    }

    private static void Place(Piece p)
    {
        p.Rect.AnchoredPosition = p.Position;
        p.Rect.Transform.LocalAngle = p.Angle;
        // Pieces flip like paper: their width breathes with the angle.
        p.Rect.Transform.LocalScale = new Vector3(0.35f + 0.65f * MathF.Abs(MathF.Cos(p.Angle * MathF.PI / 180)), 1, 1);
    }

    private sealed class Piece(RectTransform rect)
    {
        public RectTransform Rect { get; } = rect;
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Spin { get; set; }
        public float Angle { get; set; }
    }
}
