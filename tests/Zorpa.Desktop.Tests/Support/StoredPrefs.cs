using Microsoft.Data.Sqlite;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>Reads what the program committed to its settings file, as a later start would.</summary>
internal static class StoredPrefs
{
    /// <summary>The stored value of <paramref name="key"/>, or null when it was never written.</summary>
    public static object? Read(string dataFolder, string key)
    {
        using var db = new SqliteConnection("Data Source=" + Path.Combine(dataFolder, "settings.db") + ";Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }
}
