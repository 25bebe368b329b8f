using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.Platform.Purchases;

/// <summary>
/// Reads the store's products from the "_products" list of the settings asset. Each entry names its "id",
/// "title", "price" and "grants" (an object of settings keys and int values). The file is shipped data that
/// may be edited by hand: a broken entry is reported and skipped, the rest still sell, and nothing throws.
/// </summary>
public static class ProductCatalog
{
    /// <summary>The settings asset that holds the catalogue.</summary>
    public const string AssetPath = "GameSettings.json";

    /// <summary>The member of the asset that lists the products.</summary>
    public const string Member = "_products";

    /// <summary>Reads the catalogue from the assets folder at <paramref name="assetsPath"/>; an unreadable asset gives none.</summary>
    public static List<Product> Load(string assetsPath, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!new Assets(assetsPath).TryLoadText(AssetPath, out var text, out var error))
        {
            log.Warning(error + " The store has no products.");
            return [];
        }
        return Read(text, log);
    }

    /// <summary>Reads the catalogue from the text of the settings asset.</summary>
    public static List<Product> Read(string text, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var products = new List<Product>();
        if (!JsonValue.TryParse(text ?? "", out var root, out var error))
        {
            log.Warning($"{AssetPath}: {error}. The store has no products.");
            return products;
        }
        var list = root[Member];
        if (!list.IsArray)
        {
            log.Warning($"{AssetPath}: {Member} is not a list. The store has no products.");
            return products;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var product = Entry(list[i], i, log);
            if (product == null) continue;
            if (products.Exists(p => p.Id == product.Id))
            {
                log.Warning($"{AssetPath}: {Member}[{i}] repeats the product id {product.Id}; the first one is kept.");
                continue;
            }
            products.Add(product);
        }
        return products;
    }

    private static Product? Entry(JsonValue entry, int index, ILog log)
    {
        var where = $"{AssetPath}: {Member}[{index}]";
        var id = entry["id"];
        var title = entry["title"];
        var price = entry["price"];
        if (!entry.IsObject || id.Kind != JsonValueKind.String || string.IsNullOrWhiteSpace(id.Text) || id.Text.Length > 64)
        {
            log.Warning($"{where} has no usable \"id\"; skipped.");
            return null;
        }
        if (title.Kind != JsonValueKind.String || price.Kind != JsonValueKind.String)
        {
            log.Warning($"{where} ({id.Text}) needs a \"title\" and a \"price\" text; skipped.");
            return null;
        }
        var grants = new Dictionary<string, int>(StringComparer.Ordinal);
        var granted = entry["grants"];
        if (granted.Exists && !granted.IsObject)
        {
            log.Warning($"{where} ({id.Text}): \"grants\" is not an object; skipped.");
            return null;
        }
        foreach (var key in granted.Names)
        {
            if (string.IsNullOrWhiteSpace(key) || !granted[key].TryInt(out var value))
            {
                log.Warning($"{where} ({id.Text}): the grant \"{key}\" is not a key with a whole number; skipped.");
                return null;
            }
            grants[key] = value;
        }
        return new Product(id.Text, title.AsString(), price.AsString(), grants);
    }
}
