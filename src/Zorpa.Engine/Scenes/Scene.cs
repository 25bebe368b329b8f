namespace Zorpa.Engine;

/// <summary>A loaded scene: its name, build number and the objects it owns.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The scene's number in the scene list, or -1 for the world's own holder scene.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    internal bool IsLoadedForObjects => IsLoaded;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
