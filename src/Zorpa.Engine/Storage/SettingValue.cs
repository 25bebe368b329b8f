/*
 * Holds one int, float or string as an immutable value tagged with its kind; the factories fill
 * the slot that the kind selects and set the others to zero or null, so equality can compare all
 * the slots without looking at the kind first.
 */
namespace Zorpa.Engine;

/// <summary>One stored setting: its type and value.</summary>
internal readonly struct SettingValue : IEquatable<SettingValue>
{
    /// <summary>
    /// Private so that a kind can't be paired with the wrong slot; default still bypasses it and
    /// equals OfInt(0), because Int is the enum's zero.
    /// </summary>
    private SettingValue(SettingKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public SettingKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }

    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue OfFloat(float value) => new(SettingKind.Float, 0, value, null);
    /// <summary>
    /// Needs a non-null text, which MemorySettingsStore.SetString checks before calling.
    /// </summary>
    public static SettingValue OfString(string value) => new(SettingKind.String, 0, 0f, value);

    // Floats compare by bits so that -0 replaces 0 and NaN does not count as a change.
    public bool Equals(SettingValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SettingValue other && Equals(other);

    /// <summary>
    /// Hashes the float's bits because Equals compares them, so equal values hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), Text);
}
