/*
 * Holds the behaviour that callers of ISettingsStore may rely on, whichever implementation they
 * get. Each test takes a store kind, writes through harness.Store, and mostly calls Reread before
 * checking. For "sqlite reopened" Reread commits, closes and opens the file again, so the same
 * assertions also prove that values survive on disk; for the other kinds it returns the same
 * store. After Reread a test must use the returned store, because the earlier one may be disposed.
 */
namespace Zorpa.Engine.Tests;

/// <summary>The rules every settings store follows, run against the memory store and the SQLite store alike.</summary>
public sealed class SettingsStoreRulesTests
{
    // What a key holds, how it is read, and whether the read returns the stored value (else the default).
    private static readonly (string Stored, string Read, bool ReadsStored)[] TypeTable =
    [
        ("nothing", "int", false),
        ("nothing", "float", false),
        ("nothing", "string", false),
        ("int", "int", true),
        ("int", "float", false),
        ("int", "string", false),
        ("float", "int", false),
        ("float", "float", true),
        ("float", "string", false),
        ("string", "int", false),
        ("string", "float", false),
        ("string", "string", true),
    ];

    /// <summary>
    /// Crosses the 12 rows of TypeTable with the three store kinds, giving 36 cases. A new type
    /// needs a row for each pairing with the existing ones, and a branch in both switches of the
    /// test below.
    /// </summary>
    public static TheoryData<string, string, string, bool> TypeRules()
    {
        var data = new TheoryData<string, string, string, bool>();
        foreach (var kind in StoreHarness.Kinds)
        {
            foreach (var (stored, read, readsStored) in TypeTable)
                data.Add(kind, stored, read, readsStored);
        }
        return data;
    }

    public static TheoryData<string> Kinds() => StoreHarness.AllKinds();

    [Theory]
    [MemberData(nameof(TypeRules))]
    public void A_key_reads_as_its_own_type_and_as_the_default_for_any_other(string kind, string stored, string read, bool readsStored)
    {
        using var harness = new StoreHarness(kind);
        // "nothing" matches no case on purpose, which leaves the key unset.
        switch (stored)
        {
            case "int": harness.Store.SetInt("coins", 42); break;
            case "float": harness.Store.SetFloat("coins", 2.5f); break;
            case "string": harness.Store.SetString("coins", "many"); break;
        }

        var store = harness.Reread();

        // The defaults differ both from the stored values and from zero or empty. A read of an int
        // as a float must give -1.5, so neither a converted 42 nor a plain 0 would pass.
        switch (read)
        {
            case "int": Assert.Equal(readsStored ? 42 : -7, store.GetInt("coins", -7)); break;
            case "float": Assert.Equal(readsStored ? 2.5f : -1.5f, store.GetFloat("coins", -1.5f)); break;
            case "string": Assert.Equal(readsStored ? "many" : "none", store.GetString("coins", "none")); break;
        }
        // HasKey ignores the type: it is true for a stored key even where the read above fell back
        // to the default.
        Assert.Equal(stored != "nothing", store.HasKey("coins"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_key_reads_as_zero_or_empty_when_no_default_is_given(string kind)
    {
        using var harness = new StoreHarness(kind);
        var store = harness.Reread();

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_replaces_the_type_a_key_holds(string kind)
    {
        using var harness = new StoreHarness(kind);
        // Both writes fall in the same frame, so the second must replace the first while it is
        // still pending.
        harness.Store.SetInt("level", 3);
        harness.Store.SetString("level", "three");

        var store = harness.Reread();

        // The int 3 is gone rather than kept beside the string, so the default comes back.
        Assert.Equal(-1, store.GetInt("level", -1));
        Assert.Equal("three", store.GetString("level"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_are_case_sensitive(string kind)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetInt("Sound", 1);
        harness.Store.SetInt("sound", 0);

        var store = harness.Reread();

        Assert.Equal(1, store.GetInt("Sound"));
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, store.GetInt("sound", -1));
        Assert.False(store.HasKey("SOUND"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writes_are_visible_to_reads_before_any_commit(string kind)
    {
        // Reread is left out here because it would commit the frame for "sqlite reopened", and the
        // reads must see writes that are still pending.
        using var harness = new StoreHarness(kind);

        harness.Store.SetInt("stars", 5);
        harness.Store.SetFloat("volume", 0.25f);
        harness.Store.SetString("name", "Ada");

        Assert.Equal(5, harness.Store.GetInt("stars"));
        Assert.Equal(0.25f, harness.Store.GetFloat("volume"));
        Assert.Equal("Ada", harness.Store.GetString("name"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Extreme_values_and_odd_keys_come_back_exactly(string kind)
    {
        using var harness = new StoreHarness(kind);
        var longText = new string('x', 100_000);
        harness.Store.SetInt("min", int.MinValue);
        harness.Store.SetInt("max", int.MaxValue);
        // float.Epsilon is the smallest positive float, and 0.1f has no exact binary form. Both
        // come back exactly only if no digits are lost on the way to disk and back.
        harness.Store.SetFloat("tiny", float.Epsilon);
        harness.Store.SetFloat("huge", float.MaxValue);
        harness.Store.SetFloat("tenth", 0.1f);
        harness.Store.SetFloat("negative zero", -0f);
        harness.Store.SetFloat("infinity", float.NegativeInfinity);
        harness.Store.SetFloat("nan", float.NaN);
        harness.Store.SetString("empty", "");
        harness.Store.SetString("long", longText);
        harness.Store.SetString("unicode", "héllo ✓ 漢字 🧪");
        // The quote and the SQL in this key would break a statement built by joining strings, so
        // keys have to travel as plain data.
        harness.Store.SetString("'; DROP TABLE prefs; --", "still here");
        // An empty key is valid and holds a value like any other; only null is refused.
        harness.Store.SetInt("", 7);

        var store = harness.Reread();

        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
        Assert.Equal(float.Epsilon, store.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, store.GetFloat("huge"));
        Assert.Equal(0.1f, store.GetFloat("tenth"));
        // Since -0f == 0f, an equality check could miss a lost sign. The default of 1f is
        // positive, so a missing key would fail here as well.
        Assert.True(float.IsNegative(store.GetFloat("negative zero", 1f)));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("infinity"));
        Assert.True(float.IsNaN(store.GetFloat("nan")));
        // A stored empty string counts as a value, so the default must not replace it.
        Assert.Equal("", store.GetString("empty", "default"));
        Assert.Equal(longText, store.GetString("long"));
        Assert.Equal("héllo ✓ 漢字 🧪", store.GetString("unicode"));
        Assert.Equal("still here", store.GetString("'; DROP TABLE prefs; --"));
        Assert.Equal(7, store.GetInt(""));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKey_removes_one_key_and_DeleteAll_removes_every_key(string kind)
    {
        using var harness = new StoreHarness(kind);
        harness.Store.SetInt("a", 1);
        harness.Store.SetFloat("b", 2f);
        harness.Store.SetString("c", "3");
        harness.Store.DeleteKey("a");
        // Deleting a key that does not exist is allowed and must not throw.
        harness.Store.DeleteKey("never there");

        var store = harness.Reread();
        Assert.False(store.HasKey("a"));
        Assert.Equal(2f, store.GetFloat("b"));
        Assert.Equal("3", store.GetString("c"));

        // DeleteAll and the write after it share a frame, so their order matters: d must survive
        // although it is committed together with the delete.
        store.DeleteAll();
        store.SetInt("d", 4);
        store = harness.Reread();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal(4, store.GetInt("d"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_null_key_or_string_is_refused(string kind)
    {
        using var harness = new StoreHarness(kind);

        Assert.Throws<ArgumentNullException>(() => harness.Store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => harness.Store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => harness.Store.SetString("name", null!));
        // The refused write must leave no trace, not even a key without a value.
        Assert.False(harness.Store.HasKey("name"));
    }
}
