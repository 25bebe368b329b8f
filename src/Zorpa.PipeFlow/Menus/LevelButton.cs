using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>A level button of the list: its number, the "disable" cover of a locked level and the sprout of a won one.</summary>
public sealed class LevelButton : Component
{
    public Text number = null!;
    public GameObject disable = null!;
    public GameObject done = null!;

    /// <summary>The small "relax" tag of a level won in relax mode.</summary>
    public GameObject relax = null!;
    public Button button = null!;

    /// <summary>The stars of the level's best win against the solver.</summary>
    public Zorpa.Common.Stats.StarRow stars = null!;

    /// <summary>The five looks a list picks from at random, each a tile colour.</summary>
    public static readonly Color[] Looks =
    [
        Color.FromHex("#43B649"), Color.FromHex("#F39A2B"), Color.FromHex("#3C8DE0"), Color.FromHex("#E86FA5"), Color.FromHex("#2DB6A3"),
    ];

    private static readonly Lazy<Sprite> TileSprite = new(() => Sprite.Custom("level-tile", 200, 200, c =>
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3 * i;
            pts.Add(new Vector2(100 + 92 * MathF.Cos(a), 106 + 86 * MathF.Sin(a)));
        }
        c.FillPolygon(pts, new Color(0.6f, 0.6f, 0.6f));
        for (var i = 0; i < 6; i++) pts[i] -= new Vector2(0, 10);
        c.FillPolygon(pts, new Color(0.93f, 0.93f, 0.93f));
        c.FillEllipse(100, 44, 50, 14, new Color(1, 1, 1, 0.5f));
    }));

    /// <summary>Template <paramref name="look"/>: a hexagonal tile in that look's colour.</summary>
    public static Func<Transform, int, LevelButton> Template(int look) => (grid, i) =>
    {
        var columns = 5;
        var x = (i % columns - 2) * 190f;
        var y = 470 - i / columns * 190f;
        var rt = Kit.Pinned(grid, "Level" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(170, 170), new Vector2(x, y));
        Kit.Image(rt, TileSprite.Value, Looks[look], raycast: true);
        var lb = rt.GameObject.AddComponent<LevelButton>();
        lb.button = rt.GameObject.AddComponent<Button>();
        // The lock cover says "locked"; the button's own grey-out would only muddy it.
        lb.button.DisabledTint = Color.White;
        var world = grid.GameObject.World;
        lb.button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        lb.number = Kit.Heading(Kit.Stretched(rt.Transform, "number").Transform, "Text", "", 62);
        var cover = Kit.Stretched(rt.Transform, "disable");
        Kit.Image(cover, TileSprite.Value, new Color(0.8f, 0.82f, 0.84f));
        Kit.Image(Kit.Pinned(cover.Transform, "Lock", new Vector2(0.5f, 0.5f), new Vector2(76, 76), Vector2.Zero), Kit.Icon(IconKind.Lock), new Color(0.45f, 0.48f, 0.52f));
        lb.disable = cover.GameObject;
        var sprout = Kit.Pinned(rt.Transform, "done", new Vector2(1, 1), new Vector2(90, 90), new Vector2(-20, -18));
        Kit.Image(sprout, BadgeArt.SproutFresh, Color.White).PreserveAspect = true;
        lb.done = sprout.GameObject;
        var tag = Kit.Pinned(rt.Transform, "relax", new Vector2(0.5f, 0), new Vector2(110, 40), new Vector2(0, 10));
        Kit.Image(tag, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.95f));
        Kit.Label(tag.Transform, "Text", "relax", 28, PipePalette.Ink);
        tag.GameObject.SetActive(false);
        lb.relax = tag.GameObject;
        lb.stars = Zorpa.Common.Stats.StarRow.Build(Kit, Kit.Pinned(rt.Transform, "stars", new Vector2(0.5f, 1), new Vector2(120, 38), new Vector2(0, -4)),
            new Color(1, 1, 1, 0.5f));
        lb.stars.GameObject.SetActive(false);
        return lb;
    };
}
