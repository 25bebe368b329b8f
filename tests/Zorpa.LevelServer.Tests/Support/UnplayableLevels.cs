/*
 * Parses shipped level 15 of section 1, changes the one property that the kind names and writes it
 * back, so the rest stays as shipped.
 */
using System.Text.Json.Nodes;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>Well-formed level files that cannot be played, made from a shipped level.</summary>
public static class UnplayableLevels
{
    public static string Text(string kind)
    {
        var level = JsonNode.Parse(ServerRun.ShippedBytes(1, 15))!.AsObject();
        var cells = level["soilList"]!.AsArray();
        switch (kind)
        {
            case "won at once":
                foreach (var cell in cells) cell!["soilID"] = 0;
                break;
            case "no source":
                foreach (var cell in cells) if ((int)cell!["soilID"]! == 9) cell["soilID"] = 2;
                break;
            case "a huge move limit":
                level["turn"] = int.MaxValue;
                break;
            // A mistyped kind throws instead of handing a test the unchanged, playable level.
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
        return level.ToJsonString();
    }
}
