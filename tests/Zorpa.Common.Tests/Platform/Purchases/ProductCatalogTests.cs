/*
 * Tests of how the product list is read from the settings JSON. A bad entry is dropped with a
 * warning while the good ones stay, and unusable or missing input gives an empty list instead of
 * an exception.
 */
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Tests.Platform.Purchases;

public sealed class ProductCatalogTests
{
    /// <summary>
    /// An entry needs an id, a title and a price, while grants may be left out. One grant that is
    /// not a number drops its whole product, and of two entries with the same id the first is kept.
    /// </summary>
    [Theory]
    [InlineData("""{"_products":[{"id":"a","title":"A","price":"$1","grants":{"K":1}}]}""", "a", false)]
    [InlineData("""{"_products":[{"title":"A","price":"$1"},{"id":"b","title":"B","price":"$1"}]}""", "b", true)]
    [InlineData("""{"_products":[{"id":"a","title":"A"},{"id":"b","title":"B","price":"$1"}]}""", "b", true)]
    [InlineData("""{"_products":[{"id":"a","title":"A","price":"$1","grants":{"K":"many"}},{"id":"b","title":"B","price":"$1"}]}""", "b", true)]
    [InlineData("""{"_products":[{"id":"a","title":"A","price":"$1"},{"id":"a","title":"again","price":"$2"}]}""", "a", true)]
    [InlineData("""{"_products":{"id":"a"}}""", "", true)]
    [InlineData("""not json""", "", true)]
    public void Broken_entries_are_reported_and_skipped(string json, string kept, bool warned)
    {
        var log = new MemoryLog();

        var products = ProductCatalog.Read(json, log);

        // Joining the ids checks which products were kept and their order in one comparison; an
        // empty list gives an empty string.
        Assert.Equal(kept, string.Join(",", products.Select(p => p.Id)));
        Assert.Equal(warned, log.Lines.Any(l => l.StartsWith("warning:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_settings_asset_gives_an_empty_store_with_a_warning()
    {
        var log = new MemoryLog();
        using var folder = new TempFolder();
        var products = ProductCatalog.Load(folder.File("no-such-assets"), log);
        Assert.Empty(products);
        Assert.Contains(log.Lines, l => l.Contains("no products", StringComparison.Ordinal));
    }
}
