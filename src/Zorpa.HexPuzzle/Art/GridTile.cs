using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A background grid: when started it places 2 x <see cref="numRight"/> by 2 x <see cref="numTop"/> copies of
/// <see cref="tile"/> under <see cref="parentTransform"/>, centred on it, each at scale 1 and spaced by the pixel
/// width and height of the tile's sprite.
/// </summary>
public sealed class GridTile : Component
{
    private static readonly (int X, int Y)[] Corners = [(1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>Makes one copy of the tile under the parent it is given.</summary>
    public Func<Transform, Image>? tile;
    public int numTop;
    public int numRight;
    public Transform? parentTransform;

    /// <summary>The copies placed.</summary>
    public List<Image> Tiles { get; } = [];

    protected override void Start()
    {
        if (tile == null || parentTransform == null) return;
        for (var i = 0; i < numRight; i++)
        {
            for (var j = 0; j < numTop; j++)
            {
                foreach (var (sx, sy) in Corners)
                {
                    var copy = tile(parentTransform);
                    var sprite = copy.Sprite;
                    float w = sprite?.PixelWidth ?? 0, h = sprite?.PixelHeight ?? 0;
                    copy.Transform.LocalScale = Vector3.One;
                    var rect = copy.GameObject.GetComponent<RectTransform>();
                    var at = new Vector2(sx * (w / 2 + w * i), sy * (h / 2 + h * j));
                    if (rect != null) rect.AnchoredPosition = at;
                    else copy.Transform.LocalPosition = new Vector3(at, 0);
                    Tiles.Add(copy);
                }
            }
        }
    }
}
