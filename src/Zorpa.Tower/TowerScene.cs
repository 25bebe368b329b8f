using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Builds "Tower": the perspective camera over a gradient sky, the base, the block and flash templates, the
/// "Highest Point" marker, the game and level managers and the screens.
/// </summary>
public static class TowerScene
{
    public const string Name = "Tower";
    public const int BuildIndex = 16;

    /// <summary>Block size in world units: the base is exactly as wide and as deep.</summary>
    public static readonly Vector3 BlockSize = new(3f, 0.5f, 3f);

    /// <summary>Height of the base; its top is where the first block lands.</summary>
    public const float BaseHeight = 6f;

    /// <summary>How far past the base's edges a block slides.</summary>
    public const float Travel = 3.2f;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The manager comes first so it takes each frame's press before any block moves.
        var game = world.CreateObject("GameManagerTower").AddComponent<GameManagerTower>();
        world.CreateObject("LevelManagerTower").AddComponent<LevelManagerTower>();
        BuildCamera(world);
        var left = -BlockSize.X * 0.5f;
        game.baseObject = BuildBase(world, left);
        game.blockTemplate = parent => Block(world, parent, left);
        game.perfectEffectTemplate = parent => Flash(world, parent);
        game.blockPrimaryMaterial = TowerPalette.BlockPrimary;
        game.blockSecondaryMaterial = TowerPalette.BlockSecondary;
        game.blockDropAudioClip = world.Audio.Library.Get("drop");
        game.perfectAudioClip = world.Audio.Library.Get("chime");
        game.gameOverAudioClip = world.Audio.Library.Get("wrong");
        TowerMarker.Build(world, left);
        TowerScreens.Build(world, game);
        TowerAutoplay.AddWhenAsked(world);
        KeyCard.Attach(world, TowerTheme.Kit, "Keys", Keys);
    }

    /// <summary>The keys of the tower, for its keys card.</summary>
    public static readonly KeyLine[] Keys = [new("Space or Enter", "drop the block")];

    private static void BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        var position = new Vector3(5.5f, BaseHeight * 0.5f + 6.5f, 15f);
        var target = new Vector3(0, BaseHeight * 0.5f + 1.5f, 0);
        go.Transform.Position = position;
        go.Transform.Rotation = LookRotation(target - position);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 50f;
        var manager = go.AddComponent<CameraManager>();
        manager.speed = 1.5f;
        manager.movementYOffset = -3.5f;
        go.AddComponent<SkyShift>().target = cam;
    }

    /// <summary>The rotation that turns the camera's forward (-z) towards <paramref name="direction"/>, keeping y up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        return Quaternion.CreateFromRotationMatrix(world);
    }

    private static GameObject BuildBase(World world, float left)
    {
        var go = world.CreateObject("Base");
        go.Transform.Position = new Vector3(left, 0, 0);
        var mesh = world.CreateObject("Mesh", go.Transform);
        mesh.Transform.LocalPosition = new Vector3(BlockSize.X * 0.5f, 0, 0);
        var box = mesh.AddComponent<BoxRenderer>();
        box.Size = new Vector3(BlockSize.X, 2 * (BaseHeight * 0.5f), BlockSize.Z);
        box.Color = TowerPalette.Base;
        go.AddComponent<BlockProperties>();
        return go;
    }

    /// <summary>A block: its position is its left edge at its top face; the box hangs right and down from there.</summary>
    private static GameObject Block(World world, Transform? parent, float left)
    {
        var go = world.CreateObject("Block", parent);
        go.Tag = GameManagerTower.BlockTag;
        var mesh = world.CreateObject("Mesh", go.Transform);
        mesh.Transform.LocalPosition = new Vector3(BlockSize.X * 0.5f, -BlockSize.Y * 0.5f, 0);
        mesh.AddComponent<BoxRenderer>().Size = BlockSize;
        go.AddComponent<BlockProperties>();
        var move = go.AddComponent<BlockMovement>();
        move.speed = 3.5f;
        move.speedIncrement = 0.5f;
        move.maxSpeed = 7f;
        move.maxMovementLeft = left - Travel;
        move.maxMovementRight = left + Travel;
        return go;
    }

    private static GameObject Flash(World world, Transform? parent)
    {
        var go = world.CreateObject("Perfect Flash", parent);
        var plate = world.CreateObject("Plate", go.Transform);
        plate.Transform.LocalPosition = new Vector3(0, -BlockSize.Y + 0.02f, 0);
        var box = plate.AddComponent<BoxRenderer>();
        box.Size = new Vector3(BlockSize.X + 0.3f, 0.06f, BlockSize.Z + 0.3f);
        box.Color = TowerPalette.Flash;
        box.Blended = true;
        go.AddComponent<PerfectFlash>();
        go.AddComponent<SelfDestroy>().delay = 0.6f;
        return go;
    }
}
