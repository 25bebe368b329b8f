using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Builds "PlayScene": the garden with its soil bed, the board of hex cells, the bars (level caption, moves,
/// pause, levels, replay, sound, share) and the dialogs. The level is <see cref="GameScript.selectedLevel"/>
/// of <see cref="LevelScript.sectionID"/>; ZORPA_PIPE_LEVEL ("2-5") picks one when the scene is started directly.
/// </summary>
public static class PlayScene
{
    public const string Name = "PlayScene";
    public const int BuildIndex = 14;
    public const string LevelVariable = "ZORPA_PIPE_LEVEL";

    /// <summary>World units per board unit: the board is about 8 units wide on a 10.8 wide view.</summary>
    public const float BoardScale = 0.0135f;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NoBanner.On(world);
        FromEnvironment();
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = BoardFit.BaseSize;
        cam.BackgroundColor = PipePalette.GardenBottom;
        var backdrop = world.CreateObject("Garden").AddComponent<SpriteRenderer>();
        backdrop.Sprite = GardenArt.Backdrop;
        backdrop.SortingLayerName = "Background";
        var fit = camera.AddComponent<BoardFit>();
        fit.Camera = cam;
        fit.Backdrop = backdrop;
        GardenDecor.Build(world);

        var board = world.CreateObject("Board");
        board.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        board.Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1);
        var game = board.AddComponent<GameScript>();
        Zorpa.Common.Stats.PlayTime.Add(board, PipeFlowPuzzle.Id);
        game.boardObject = board.Transform;
        game.boardHome = board.Transform.LocalPosition;
        ScriptedSolve.AddWhenAsked(board, game);
        PlayBars.Build(world, game);
        PlayDialogs.Build(world, game);
        var cursor = world.CreateObject("CellCursor", board.Transform).AddComponent<CellCursor>();
        cursor.Game = game;
        KeyCard.Attach(world, PipeTheme.Kit, "Keys", CellCursor.Keys);
    }

    private static void FromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(LevelVariable);
        if (string.IsNullOrWhiteSpace(text)) return;
        var parts = text.Split('-');
        if (parts.Length == 2 && int.TryParse(parts[0], out var s) && int.TryParse(parts[1], out var n) && PipeLevelNames.IsLevel(s, n))
        {
            LevelScript.sectionID = s;
            GameScript.selectedLevel = n - 1;
        }
    }
}
