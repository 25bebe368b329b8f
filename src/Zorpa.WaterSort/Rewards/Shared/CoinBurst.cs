using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Throws a handful of pictures (coins, gems, confetti) out of its rect's centre whenever it is enabled: each flies
/// out on a random heading, drops a little, spins and fades, then goes away. Headings come from <see cref="Random"/>.
/// </summary>
public sealed class CoinBurst : Component
{
    /// <summary>The pictures thrown, picked in turn.</summary>
    public Sprite[] Pieces = [RewardArt.Coin];

    /// <summary>The tints of the pieces, picked in turn.</summary>
    public Color[] Colors = [Color.White];

    /// <summary>Pieces thrown per burst.</summary>
    public int Count = 16;

    /// <summary>How far the farthest pieces fly, in reference units.</summary>
    public float Distance = 420;

    /// <summary>A piece's size in reference units.</summary>
    public float PieceSize = 72;
    /// <summary>About how long a piece flies, in seconds.</summary>
    public float Duration = 1.1f;

    /// <summary>The sound played with each burst; none when null.</summary>
    public string? Sound = "coin";

    /// <summary>Headings and spins come from here.</summary>
    public Random Random { get; set; } = new();

    protected override void OnEnable() => Burst();

    /// <summary>Throws one burst now.</summary>
    public void Burst()
    {
        if (Sound != null) RewardSounds.Play(World, Sound, 0.8f);
        for (var i = 0; i < Count; i++)
        {
            var image = RewardUi.Picture(Transform, "Piece", Pieces[i % Pieces.Length], new Vector2(PieceSize));
            image.Color = Colors[i % Colors.Length];
            var rect = image.RectTransform;
            var piece = image.GameObject;
            var heading = (float)(Random.NextDouble() * MathF.Tau);
            var reach = Distance * (0.45f + 0.55f * (float)Random.NextDouble());
            var spin = (float)(Random.NextDouble() * 2 - 1) * 540;
            var fall = 160 + 120 * (float)Random.NextDouble();
            var colour = image.Color;
            var direction = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            World.Tweens.Value(0f, 1f, Duration * (0.8f + 0.4f * (float)Random.NextDouble()), t =>
            {
                var out_ = 1 - (1 - t) * (1 - t) * (1 - t);
                rect.AnchoredPosition = direction * reach * out_ - new Vector2(0, fall * t * t);
                piece.Transform.LocalAngle = spin * t;
                image.Color = colour.WithAlpha(colour.A * (1 - t * t));
            }).SetEase(Ease.Linear).SetTarget(piece).OnComplete(() => World.Destroy(piece));
        }
    }
}
