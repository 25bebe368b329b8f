using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the bottle and layer templates of the game scene: glass behind and in front of the liquid, layers
/// that fill the inside exactly (so no mask is needed, upright or tilted), spouts, cap, stream and sounds.
/// </summary>
public static class BottleFactory
{
    /// <summary>World size of one bottle unit: a bottle stands about 1.4 world units tall, so rows 1.5 apart stay clear.</summary>
    public const float Scale = 0.32f;

    /// <summary>Where the cap rests on the mouth, in the bottle's frame.</summary>
    public static readonly Vector3 CapRest = new(0, BottleArt.MouthY + 0.06f, 0);

    /// <summary>A template that makes bottles with the given glass and cap sprites.</summary>
    public static Func<Transform?, Holder> Template(World world, Sprite glass, Sprite inside, Sprite cap)
    {
        ArgumentNullException.ThrowIfNull(world);
        var layer = LiquidTemplate(world);
        var library = world.Audio.Library;
        var pop = library.Get("pop");
        var drop = library.Get("drop");
        var pour = library.Get("pour");
        return parent => Bottle(world, parent, glass, inside, cap, layer, pop, drop, pour);
    }

    /// <summary>A template that makes liquid layers: a shaded body, the rounded foot and the hidden "?" mark.</summary>
    public static Func<Transform?, Liquid> LiquidTemplate(World world) => parent =>
    {
        var go = world.CreateObject("Liquid", parent);
        var liquid = go.AddComponent<Liquid>();
        liquid._unitSize = BottleArt.UnitSize;
        liquid._bottomRendererSize = BottleArt.BottomSize;
        liquid._renderer = Piece(world, go.Transform, "Body", BottleArt.LiquidBody, 2);
        liquid._bottomRenderer = Piece(world, go.Transform, "Bottom", BottleArt.LiquidBottom, 2);
        var mark = Piece(world, go.Transform, "Question", BottleArt.QuestionMark, 3);
        mark.Color = Color.White.WithAlpha(0);
        liquid.questionmark = mark;
        return liquid;
    };

    private static Holder Bottle(World world, Transform? parent, Sprite glass, Sprite inside, Sprite cap,
        Func<Transform?, Liquid> layer, AudioClip pop, AudioClip drop, AudioClip pour)
    {
        var go = world.CreateObject("Bottle", parent);
        var t = go.Transform;
        t.LocalScale = new Vector3(Scale, Scale, 1);
        var touch = go.AddComponent<BoxCollider2D>();
        // Forgiving: the touch area covers the whole glass and a margin around it.
        touch.Size = new Vector2(BottleArt.GlassWidth + 0.5f, BottleArt.MouthY + BottleArt.GlassBelow + 0.5f);
        touch.Offset = new Vector2(0, (BottleArt.MouthY - BottleArt.GlassBelow) * 0.5f);
        var source = go.AddComponent<AudioSource>();
        source.Clip = pour;
        source.Loop = true;

        Piece(world, t, "Back", inside, 0);
        var content = world.CreateObject("Content", t).Transform;
        Piece(world, t, "Glass", glass, 10);
        var capRenderer = Piece(world, t, "Cap", cap, 11);
        capRenderer.Transform.LocalPosition = CapRest;
        capRenderer.GameObject.SetActive(false);
        var left = world.CreateObject("LeftSpout", t).Transform;
        left.LocalPosition = new Vector3(-BottleArt.GlassWidth * 0.5f, BottleArt.MouthY, 0);
        var right = world.CreateObject("RightSpout", t).Transform;
        right.LocalPosition = new Vector3(BottleArt.GlassWidth * 0.5f, BottleArt.MouthY, 0);
        var stream = Piece(world, t, "Stream", BottleArt.Stream, 5);
        stream.GameObject.SetActive(false);

        var holder = go.AddComponent<Holder>();
        holder._liquidTemplate = layer;
        holder._content = content;
        holder._leftSideDeliverPoint = left;
        holder._rightSideDeliverPoint = right;
        holder._transferNearOffset = new Vector2(2.6f, 3.0f);
        holder._liquidLine = stream;
        holder._audio = source;
        holder._liquidTransferClip = pour;
        holder._popClip = pop;
        holder._putClip = drop;
        holder.BottleCap = capRenderer.GameObject;
        return holder;
    }

    private static SpriteRenderer Piece(World world, Transform parent, string name, Sprite sprite, int order)
    {
        var r = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
