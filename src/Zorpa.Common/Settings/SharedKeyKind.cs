namespace Zorpa.Common.Settings;

/// <summary>What a shared key holds.</summary>
public enum SharedKeyKind
{
    /// <summary>A plain int: a balance, level, index or counter.</summary>
    Int,

    /// <summary>An int used as a flag: 1 for yes, 0 for no.</summary>
    Flag,
}
