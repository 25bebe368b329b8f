namespace Zorpa.Engine;

/// <summary>Named sorting layers drawn back to front; unknown names are added after the known ones.</summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = ["Background", "Default", "Front", "Effects", "Overlay"];

    public IReadOnlyList<string> Names => _names;

    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        if (i >= 0) return i;
        _names.Add(name);
        return _names.Count - 1;
    }
}
