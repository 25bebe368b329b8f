using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Makes the cell objects of a board: the soil tile, one pipe arm per opening (casing under a tinted channel),
/// the hub, and an upright badge for the source, sprout, pump, purifier or door fan. Filler positions get a
/// hidden cell, so the list index is the board position everywhere.
/// </summary>
public static class SoilFactory
{
    public static Soil Create(World world, Transform board, GameScript game, int p)
    {
        var b = game.Board!;
        var go = world.CreateObject("Soil" + p, board);
        var at = HexGrid.LocalPosition(p);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var soil = go.AddComponent<Soil>();
        soil.Game = game;
        soil.Position = p;
        if (!b.IsShown(p))
        {
            go.SetActive(false);
            return soil;
        }
        // The tap area is the hexagon as drawn, corners and all (turns by sixths leave it where it is).
        go.AddComponent<PolygonCollider2D>().Points = CellArt.Outline();
        Layer(world, go.Transform, "Tile", CellArt.Tile, 0);
        var template = b.Template(p);
        var channels = new SpriteRenderer[template.Openings.Count];
        for (var k = 0; k < template.Openings.Count; k++)
        {
            var angle = -60f * template.Openings[k];
            Layer(world, go.Transform, "Arm" + (k + 1), CellArt.ArmCasing, 1).Transform.LocalAngle = angle;
            var channel = Layer(world, go.Transform, "dirty" + (k + 1), CellArt.ArmChannel, 3);
            channel.Transform.LocalAngle = angle;
            channel.Color = PipePalette.DryPipe;
            channels[k] = channel;
        }
        soil.dirty = channels;
        Layer(world, go.Transform, "HubCasing", CellArt.HubCasing, 2);
        soil.hub = Layer(world, go.Transform, "Hub", CellArt.HubChannel, 4);
        soil.hub.Color = PipePalette.DryPipe;
        Layer(world, go.Transform, "Shine", CellArt.Shine, 5);
        AddBadge(world, go.Transform, soil, b, p);
        soil.Place(b.Rotation(p));
        return soil;
    }

    private static void AddBadge(World world, Transform cell, Soil soil, PipeBoard b, int p)
    {
        var badge = world.CreateObject("Badge", cell);
        soil.badge = badge;
        if (b.Kind(p) == 0 && !b.IsEnd(p)) Layer(world, badge.Transform, "Spring", BadgeArt.Spring, 6);
        if (b.IsEnd(p))
        {
            soil.sproutDry = Layer(world, badge.Transform, "dry", BadgeArt.SproutDry, 7);
            soil.sproutFresh = Layer(world, badge.Transform, "fresh", BadgeArt.SproutFresh, 7);
            soil.sproutDry.Transform.LocalScale = soil.sproutFresh.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1);
            soil.sproutFresh.GameObject.SetActive(false);
        }
        if (b.Kind(p) == CellTemplates.DoorKind)
        {
            Layer(world, badge.Transform, "DoorRing", BadgeArt.DoorRing, 6);
            soil.fan = Layer(world, badge.Transform, "fan", BadgeArt.Fan, 7).Transform;
        }
        if (b.HasPump(p)) soil.polution = Layer(world, badge.Transform, "polution", BadgeArt.Pump(b.PolutionId(p)), 8).Transform;
        if (b.HasPurifier(p)) soil.purifier = Layer(world, badge.Transform, "purifier", BadgeArt.Purifier(b.PurifierId(p)), 8).Transform;
        // The colour mark sits low on the right, clear of the pump or purifier picture in the middle.
        soil.mark = Layer(world, badge.Transform, "ColourMark", PipePalette.Mark(1)!, 9);
        soil.mark.Transform.LocalPosition = new Vector3(24, -24, 0);
        soil.mark.Enabled = false;
        // The pictures are painted small inside their tile-sized canvas; the badge shows them at a readable size.
        badge.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
    }

    private static SpriteRenderer Layer(World world, Transform parent, string name, Sprite sprite, int order)
    {
        var r = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
