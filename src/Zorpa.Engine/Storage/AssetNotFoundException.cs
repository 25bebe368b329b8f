namespace Zorpa.Engine;

/// <summary>A shipped asset is not in the assets folder.</summary>
public sealed class AssetNotFoundException : FileNotFoundException
{
    /// <summary>Creates the exception for the asset at <paramref name="assetPath"/> under <paramref name="root"/>.</summary>
    public AssetNotFoundException(string assetPath, string root)
        : base("Asset " + assetPath + " was not found in " + root + ".", Path.Combine(root, assetPath))
    {
        AssetPath = assetPath;
    }

    /// <summary>The asset path as it was asked for, relative to the assets folder.</summary>
    public string AssetPath { get; }
}
