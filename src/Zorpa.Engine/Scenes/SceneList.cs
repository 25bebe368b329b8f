namespace Zorpa.Engine;

/// <summary>
/// The scenes a game can load: build number, name and the builder that creates the scene's objects in code.
/// Builders are the scene data: they create objects and set their fields.
/// </summary>
public sealed class SceneList
{
    private readonly List<SceneEntry> _entries = [];

    public IReadOnlyList<SceneEntry> Entries => _entries;

    public SceneList Add(int buildIndex, string name, Action<World> builder)
    {
        if (_entries.Any(e => e.BuildIndex == buildIndex || e.Name == name))
            throw new ArgumentException($"Scene {name} ({buildIndex}) is listed twice");
        _entries.Add(new SceneEntry(buildIndex, name, builder));
        return this;
    }

    public SceneEntry? ByName(string name) => _entries.FirstOrDefault(e => e.Name == name);
    public SceneEntry? ByIndex(int index) => _entries.FirstOrDefault(e => e.BuildIndex == index);
}

/// <summary>One entry of a <see cref="SceneList"/>.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, Action<World> Builder);
