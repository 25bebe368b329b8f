using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Zorpa.Tower;

/// <summary>
/// Reads "playerInfo.db" with the NRBF decoder, which builds records and loads no types. The decoder takes
/// any class name, so the root's name and every member's type are checked here; anything else is refused.
/// </summary>
public static class PlayerDataReader
{
    /// <summary>Files above this size are refused unread; a real record is about 250 bytes.</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>Reads a record, or returns null with the reason in <paramref name="problem"/>.</summary>
    public static PlayerData? Read(ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        if (bytes.Length > MaxFileBytes)
        {
            problem = $"it is {bytes.Length} bytes, more than {MaxFileBytes}";
            return null;
        }
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record || record.TypeName.FullName != PlayerDataRecord.ClassName)
            {
                problem = "its root record is " + root.TypeName.FullName + ", not " + PlayerDataRecord.ClassName;
                return null;
            }
            if (record.MemberNames.Count() != PlayerDataRecord.MemberNames.Length)
            {
                problem = $"its record has {record.MemberNames.Count()} members, not {PlayerDataRecord.MemberNames.Length}";
                return null;
            }
            if (stream.Position != stream.Length)
            {
                problem = "it has bytes after the end record";
                return null;
            }
            var data = new PlayerData
            {
                highestPosition = Int(record, "highestPosition"),
                totalScore = Int(record, "totalScore"),
                soundVolume = Single(record, "soundVolume"),
                currentLevelIndex = Int(record, "currentLevelIndex"),
                currentChallengeIndex = Int(record, "currentChallengeIndex"),
            };
            return data;
        }
        // IOException covers the BinaryReader's "invalid string length" for a string record with a bad length.
        catch (Exception e) when (e is SerializationException or IOException or NotSupportedException
                                      or FormatException or InvalidDataException or ArgumentException or OverflowException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static int Int(ClassRecord record, string member) =>
        record.HasMember(member) && record.GetRawValue(member) is int value
            ? value
            : throw new InvalidDataException(member + " is missing or not a 32-bit int");

    private static float Single(ClassRecord record, string member) =>
        record.HasMember(member) && record.GetRawValue(member) is float value
            ? value
            : throw new InvalidDataException(member + " is missing or not a 32-bit float");
}
