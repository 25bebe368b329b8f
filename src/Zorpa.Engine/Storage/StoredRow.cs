namespace Zorpa.Engine;

/// <summary>
/// One row of the store's file exactly as SQLite holds it: the key, the type column ("int", "float", "string")
/// and the value as read (a long, a double, a string, or null for a float NaN). Sealed values stay the text they are.
/// </summary>
public sealed record StoredRow(string Key, string Type, object? Value);
