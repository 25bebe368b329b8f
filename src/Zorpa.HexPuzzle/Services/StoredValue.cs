namespace Zorpa.HexPuzzle;

/// <summary>A number kept under a key of the encrypted settings; <see cref="ChangeValue"/> tells the listeners.</summary>
public sealed class StoredValue<T>(string key, T defaultValue) where T : struct
{
    public string key { get; } = key;
    public T defaultValue { get; } = defaultValue;

    /// <summary>Raised by <see cref="ChangeValue"/> after the new value is written.</summary>
    public event Action? onValueChanged;

    public T GetValue()
    {
        // Each branch boxes its own type; a shared conditional would widen them all to double.
        object value = defaultValue switch
        {
            int d => (object)CSecureSettings.GetInt(key, d),
            float d => (object)CSecureSettings.GetFloat(key, d),
            double d => (object)CSecureSettings.GetDouble(key, d),
            _ => throw new NotSupportedException("Stored values are int, float or double."),
        };
        return (T)value;
    }

    public void SetValue(T value)
    {
        switch (value)
        {
            case int i: CSecureSettings.SetInt(key, i); break;
            case float f: CSecureSettings.SetFloat(key, f); break;
            case double d: CSecureSettings.SetDouble(key, d); break;
            default: throw new NotSupportedException("Stored values are int, float or double.");
        }
    }

    /// <summary>Adds <paramref name="delta"/>, writes the sum and notifies.</summary>
    public void ChangeValue(T delta)
    {
        object sum = GetValue() switch
        {
            int i => (object)(i + (int)(object)delta),
            float f => (object)(f + (float)(object)delta),
            double d => (object)(d + (double)(object)delta),
            _ => throw new NotSupportedException(),
        };
        SetValue((T)sum);
        onValueChanged?.Invoke();
    }
}
