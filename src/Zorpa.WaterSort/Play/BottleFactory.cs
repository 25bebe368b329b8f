using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the bottle and layer templates of the game scene. A bottle wears the selected skins through its
/// <see cref="BottleChange"/>: glass over the liquid, the skin's mask around the layers (so shaped glass never
/// shows liquid outside it, upright or tilted) and the cap; spouts, stream, sounds and touch area complete it.
/// </summary>
public static class BottleFactory
{
    /// <summary>Where the cap rests on the mouth, in the bottle's frame.</summary>
    public static Vector3 CapRest => new(0, BottleArt.CapSeatY, 0);

    /// <summary>
    /// A template that makes bottles. Their pictures come from the level manager's skin lists (the skin catalogue's
    /// when it has none) by the stored selections, applied as each bottle wakes.
    /// </summary>
    public static Func<Transform?, Holder> Template(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var layer = LiquidTemplate(world);
        // One pool for the board: a layer emptied in one bottle becomes the next new layer of any other.
        var layers = new LayerPool(layer);
        var library = world.Audio.Library;
        var pop = library.Get("pop");
        var drop = library.Get("drop");
        var pour = library.Get("pour");
        return parent =>
        {
            // Woken only once built, so the skin is applied to finished pieces.
            using var building = world.Building();
            var bottle = Bottle(world, parent, layer, pop, drop, pour);
            bottle._layerPool = layers;
            return bottle;
        };
    }

    /// <summary>A template that makes liquid layers: a shaded band, its foot, the line along its top and the hidden "?" mark, all inside the mask.</summary>
    public static Func<Transform?, Liquid> LiquidTemplate(World world) => parent =>
    {
        var go = world.CreateObject("Liquid", parent);
        var liquid = go.AddComponent<Liquid>();
        liquid._unitSize = BottleArt.UnitSize;
        liquid._bottomRendererSize = BottleArt.BottomSize;
        liquid._renderer = Masked(Piece(world, go.Transform, "Body", BottleArt.LiquidBody, 2));
        liquid._bottomRenderer = Masked(Piece(world, go.Transform, "Bottom", BottleArt.LiquidBottom, 2));
        var surface = Masked(Piece(world, go.Transform, "Surface", BottleArt.LiquidSurface, 3));
        surface.Enabled = false;
        liquid.surface = surface;
        var mark = Masked(Piece(world, go.Transform, "Question", BottleArt.QuestionMark, 3));
        mark.Color = Color.White.WithAlpha(0);
        liquid.questionmark = mark;
        var symbol = Masked(Piece(world, go.Transform, "Symbol", null, 3));
        symbol.Enabled = false;
        liquid.symbol = symbol;
        return liquid;
    };

    private static Holder Bottle(World world, Transform? parent, Func<Transform?, Liquid> layer, AudioClip pop,
        AudioClip drop, AudioClip pour)
    {
        var go = world.CreateObject("Bottle", parent);
        var t = go.Transform;
        var touch = go.AddComponent<BoxCollider2D>();
        // Forgiving: the touch area covers the whole skin frame, foot to lip, and a margin around it.
        touch.Size = new Vector2(BottleArt.GlassWidth + 0.4f, BottleArt.LipTopY + BottleArt.GlassBelow + 0.4f);
        touch.Offset = new Vector2(0, (BottleArt.LipTopY - BottleArt.GlassBelow) * 0.5f);
        var source = go.AddComponent<AudioSource>();
        source.Clip = pour;
        source.Loop = true;

        // The mask's sprite is centred on the skin frame; the content under it is moved back to the inside
        // bottom, so layers stack from y = 0 of the bottle as everywhere else.
        var maskObject = world.CreateObject("Mask", t);
        maskObject.Transform.LocalPosition = new Vector3(0, BottleArt.SkinCentreY, 0);
        var mask = maskObject.AddComponent<SpriteMask>();
        var content = world.CreateObject("Content", maskObject.Transform).Transform;
        content.LocalPosition = new Vector3(0, -BottleArt.SkinCentreY, 0);
        var glass = Piece(world, t, "Glass", null, 10);
        glass.Transform.LocalPosition = new Vector3(0, BottleArt.SkinCentreY, 0);
        var capRenderer = Piece(world, t, "Cap", null, 11);
        capRenderer.Transform.LocalPosition = CapRest;
        capRenderer.GameObject.SetActive(false);
        var left = world.CreateObject("LeftSpout", t).Transform;
        left.LocalPosition = new Vector3(-BottleArt.SpoutX, BottleArt.MouthY, 0);
        var right = world.CreateObject("RightSpout", t).Transform;
        right.LocalPosition = new Vector3(BottleArt.SpoutX, BottleArt.MouthY, 0);
        var stream = Piece(world, t, "Stream", BottleArt.Stream, 5);
        stream.GameObject.SetActive(false);

        var skin = go.AddComponent<BottleChange>();
        skin.BottleMain = glass;
        skin.BottleMask = mask;
        skin.BottleCap = capRenderer;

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

    private static SpriteRenderer Piece(World world, Transform parent, string name, Sprite? sprite, int order)
    {
        var r = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static SpriteRenderer Masked(SpriteRenderer renderer)
    {
        renderer.VisibleInsideMask = true;
        return renderer;
    }
}
