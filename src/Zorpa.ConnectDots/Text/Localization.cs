using Zorpa.Common.Singletons;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The texts of the connect-dots screens: one key-to-text table per language, the selected one, and the
/// listeners told when a language is selected. A key the table lacks shows as the key itself.
/// </summary>
public sealed class Localization : Singleton<Localization>
{
    /// <summary>The language tables as asset paths, in order; a table's name is its file name without extension.</summary>
    public List<string> languages = [];

    public Dictionary<string, Dictionary<string, string>>? data;

    public Dictionary<string, string>? CurrentData { get; private set; }

    /// <summary>The name of the selected language, or "" before one is selected.</summary>
    public string CurrentLanguage { get; private set; } = "";

    public event Action? onLocalize;

    /// <summary>The text of a key in the registered instance's table, or the key itself.</summary>
    public static string Get(string key) => IsInstance ? Instance!.GetString(key) : key;

    /// <summary>Reads every table of <see cref="languages"/>; a missing table is logged and left empty.</summary>
    public void Generate()
    {
        data = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var assets = new Assets(World.AssetsPath);
        foreach (var path in languages)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (assets.TryLoadText(path, out var text, out var error)) data[name] = LanguageTable.Parse(text);
            else
            {
                Log.Error("Text table " + name + " could not be read: " + error);
                data[name] = [];
            }
        }
    }

    /// <summary>Selects a language by its place in <see cref="languages"/>; an index past the end does nothing.</summary>
    public void SetLanguage(int index)
    {
        if (data == null) Generate();
        if (index < 0 || index >= languages.Count) return;
        CurrentLanguage = Path.GetFileNameWithoutExtension(languages[index]);
        CurrentData = data![CurrentLanguage];
        onLocalize?.Invoke();
    }

    public string GetString(string key)
    {
        if (CurrentData == null && languages.Count > 0) SetLanguage(0);
        return CurrentData != null && CurrentData.TryGetValue(key, out var text) ? text : key;
    }
}
