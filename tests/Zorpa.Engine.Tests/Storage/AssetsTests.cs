/*
 * Checks how files are read from an assets folder by relative path. Each test makes a temporary
 * folder, writes files into it and compares what the loaders return. Paths that lead outside and
 * files that are missing are told apart: the loaders throw a different exception for each, while
 * TryLoadText returns false with a message in both cases.
 */
namespace Zorpa.Engine.Tests;

/// <summary>Loading shipped files from the assets folder by relative path.</summary>
public sealed class AssetsTests
{
    [Fact]
    public void Text_and_bytes_load_by_relative_path()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("levels"));
        File.WriteAllText(temp.File("levels/pack1.json"), "{\"levels\": [1, 2]}");
        File.WriteAllBytes(temp.File("icon.bin"), [1, 2, 3, 250]);
        var assets = new Assets(temp.Path);

        Assert.Equal("{\"levels\": [1, 2]}", assets.LoadText("levels/pack1.json"));
        // A backslash counts as a separator on whatever system the test runs, so both spellings
        // reach the same file.
        Assert.Equal("{\"levels\": [1, 2]}", assets.LoadText("levels\\pack1.json"));
        Assert.Equal([1, 2, 3, 250], assets.LoadBytes("icon.bin"));
        Assert.True(assets.Exists("./levels/pack1.json"));
        // The folder does exist on disk, but only files count as assets.
        Assert.False(assets.Exists("levels"));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("levels/../../secret.txt")]
    [InlineData("levels\\..\\..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_that_leave_the_folder_are_refused(string assetPath)
    {
        using var temp = new TempFolder();
        // The file lies one level above the assets root, so "../secret.txt" points at something
        // that exists. The refusal therefore comes from the path and not from a file that is
        // missing.
        File.WriteAllText(temp.File("secret.txt"), "outside");
        var assets = new Assets(temp.File("assets"));

        Assert.Throws<ArgumentException>(() => assets.LoadText(assetPath));
        Assert.Throws<ArgumentException>(() => assets.LoadBytes(assetPath));
        // Exists and TryLoadText turn the same paths down without throwing, so callers of these
        // two need no catch for them.
        Assert.False(assets.Exists(assetPath));
        Assert.False(assets.TryLoadText(assetPath, out var text, out var error));
        Assert.Null(text);
        Assert.Contains("asset", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_missing_asset_is_named_in_the_error()
    {
        using var temp = new TempFolder();
        var assets = new Assets(temp.Path);

        var ex = Assert.Throws<AssetNotFoundException>(() => assets.LoadText("levels/pack9.json"));
        // The exception carries the path as the caller wrote it, relative to the root.
        Assert.Equal("levels/pack9.json", ex.AssetPath);
        Assert.Contains("levels/pack9.json", ex.Message);
        Assert.Throws<AssetNotFoundException>(() => assets.LoadBytes("levels/pack9.json"));

        Assert.False(assets.TryLoadText("levels/pack9.json", out _, out var error));
        Assert.Equal("Asset levels/pack9.json was not found in " + temp.Path + ".", error);
    }

    [Fact]
    public void TryLoadText_hands_back_the_text_when_the_asset_is_there()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("words.txt"), "pour\nsort\n");
        // A root that ends in a slash works as well as one without.
        var assets = new Assets(temp.Path + "/");

        Assert.True(assets.TryLoadText("words.txt", out var text, out var error));
        Assert.Equal("pour\nsort\n", text);
        Assert.Null(error);
    }

    [Fact]
    public void The_default_folder_is_assets_next_to_the_executable()
    {
        var assets = Assets.NextToExecutable();

        // Only the computed path is compared; the test makes no demand that the folder exists.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), assets.Root);
    }
}
