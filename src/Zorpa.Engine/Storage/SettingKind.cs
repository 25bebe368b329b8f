namespace Zorpa.Engine;

/// <summary>The type a settings key holds.</summary>
internal enum SettingKind : byte
{
    Int,
    Float,
    String,
}
