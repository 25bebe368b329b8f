using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// For screenshots of the game scene started on its own: <see cref="LevelVariable"/> ("w-l") picks the level,
/// <see cref="PlacedVariable"/> puts the first n real pieces on their places, and <see cref="DialogVariable"/>
/// opens a dialog by kind name; <see cref="HintsVariable"/> asks for n hints. Normal play sets none of them.
/// </summary>
public sealed class ScreenshotSetup : Component
{
    public const string LevelVariable = "ZORPA_HEX_LEVEL";
    public const string PlacedVariable = "ZORPA_HEX_PLACED";
    public const string DialogVariable = "ZORPA_HEX_DIALOG";
    public const string HintsVariable = "ZORPA_HEX_HINTS";

    /// <summary>Reads the level variable into the chosen world and level; true when it was set and readable.</summary>
    public static bool ApplyLevel(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var text = Environment.GetEnvironmentVariable(LevelVariable);
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
        {
            world.Log.Warning(LevelVariable + " is not world-level: " + text);
            return false;
        }
        GameState.chosenWorld = w;
        GameState.chosenLevel = l;
        world.CreateObject("ScreenshotSetup").AddComponent<ScreenshotSetup>();
        return true;
    }

    protected override void Start() => Timer.Schedule(this, 0.2f, Apply);

    private void Apply()
    {
        if (TileRegion.instance is { } region
            && int.TryParse(Environment.GetEnvironmentVariable(PlacedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var placed))
        {
            foreach (var piece in region.pieces.Where(p => !p.isExtra).Take(placed))
            {
                foreach (var cell in piece.defaultPositions) region.slots[cell].hasCover = true;
                piece.boardPositions = [.. piece.defaultPositions];
                piece.Position = region.SlotPosition(piece.center);
                piece.Scale = 1f;
                piece.CompleteMoveToBoard();
            }
        }
        if (int.TryParse(Environment.GetEnvironmentVariable(HintsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var hints))
            for (var i = 0; i < hints; i++) MainController.instance?.ShowHint();
        if (Enum.TryParse<DialogType>(Environment.GetEnvironmentVariable(DialogVariable), out var kind))
            DialogController.instance?.ShowDialog(kind, DialogShow.REPLACE_CURRENT);
    }
}
