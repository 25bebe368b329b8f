using System.Text;

namespace Zorpa.Tower;

/// <summary>
/// Writes a <see cref="PlayerData"/> as a binary serialisation record stream (MS-NRBF): the header, one
/// library, the "PlayerData" class with its five primitive members, their values and the end record. The
/// library name is fixed, so the same record always gives the same bytes.
/// </summary>
public static class PlayerDataRecord
{
    /// <summary>The class name the record carries and the reader insists on.</summary>
    public const string ClassName = "PlayerData";

    /// <summary>The library the class is said to live in.</summary>
    public const string LibraryName = "Zorpa.Tower, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The members in their stored order.</summary>
    public static readonly string[] MemberNames =
        ["highestPosition", "totalScore", "soundVolume", "currentLevelIndex", "currentChallengeIndex"];

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte BinaryTypePrimitive = 0;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;
    private const int RootId = 1;
    private const int LibraryId = 2;

    private static readonly byte[] MemberPrimitives = [PrimitiveInt32, PrimitiveInt32, PrimitiveSingle, PrimitiveInt32, PrimitiveInt32];

    public static byte[] Write(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new MemoryStream(256);
        // BinaryWriter is little-endian and writes strings with the 7-bit length prefix the format uses.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(MemberNames.Length);
            foreach (var name in MemberNames) w.Write(name);
            foreach (var _ in MemberNames) w.Write(BinaryTypePrimitive);
            foreach (var primitive in MemberPrimitives) w.Write(primitive);
            w.Write(LibraryId);

            w.Write(data.highestPosition);
            w.Write(data.totalScore);
            w.Write(data.soundVolume);
            w.Write(data.currentLevelIndex);
            w.Write(data.currentChallengeIndex);

            w.Write(MessageEnd);
        }
        return stream.ToArray();
    }
}
