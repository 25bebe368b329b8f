namespace Zorpa.Engine.Tests;

/// <summary>Settings files the fuzz command found crashing the start-up, kept as cases.</summary>
public sealed class SettingsStoreFuzzFindingsTests
{
    // Offset 47 of the SQLite header: the low byte of the schema format number (1 to 4).
    [Theory]
    [InlineData(47, 9)]
    public void A_store_of_an_unsupported_format_is_moved_aside_instead_of_crashing(int offset, byte value)
    {
        using var folder = new TempFolder();
        using (var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            store.SetInt("WaterSortGame", 12);
        }
        var path = folder.File("settings.db");
        var bytes = File.ReadAllBytes(path);
        bytes[offset] = value;
        File.WriteAllBytes(path, bytes);
        foreach (var side in Directory.GetFiles(folder.Path, "settings.db-*")) File.Delete(side);

        using var reopened = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        Assert.NotNull(reopened.MovedAsidePath);
        Assert.Equal(bytes, File.ReadAllBytes(reopened.MovedAsidePath));
    }
}
