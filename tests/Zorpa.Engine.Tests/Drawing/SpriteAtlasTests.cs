/*
 * Checks that SpriteAtlas hands out sprites by name, running a registered factory at the first Get
 * and returning that same sprite afterwards. A name with no entry, or a factory that fails, yields
 * a magenta placeholder from Get plus a log entry. TryGet reports an unknown name through its
 * result instead and leaves the log empty. MemoryLog collects the lines so the tests can read
 * them.
 */
namespace Zorpa.Engine.Tests.Drawing;

public class SpriteAtlasTests
{
    [Fact]
    public void Registered_sprite_is_made_once_on_first_get()
    {
        var atlas = new SpriteAtlas();
        var made = 0;
        atlas.Register("purifier-red", () =>
        {
            made++;
            return Sprite.Circle("purifier-red", 32, Color.Red);
        });
        Assert.Equal(0, made);

        var first = atlas.Get("purifier-red");
        var again = atlas.Get("purifier-red");

        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.True(atlas.Contains("purifier-red"));
    }

    [Fact]
    public void Unknown_name_gives_a_placeholder_and_one_log_line_naming_it()
    {
        var log = new MemoryLog();
        var atlas = new SpriteAtlas(log);

        var sprite = atlas.Get("bottle-missing");
        // The second request for the same name must add no further log line.
        atlas.Get("bottle-missing");

        Assert.Equal("bottle-missing", sprite.Name);
        Assert.Equal(new Color(1, 0, 1), sprite.Rasterize().GetPixel(0, 0));
        Assert.Single(log.Lines);
        Assert.True(log.Contains("'bottle-missing'"));
        Assert.False(atlas.Contains("bottle-missing"));
    }

    [Fact]
    public void Failing_factory_gives_a_placeholder_and_logs_instead_of_crashing()
    {
        var log = new MemoryLog();
        var atlas = new SpriteAtlas(log);
        // The size of -5 makes the factory fail, and that shows up in Get, where the factory is
        // run.
        atlas.Register("broken", () => Sprite.Circle("broken", -5, Color.White));

        var sprite = atlas.Get("broken");

        Assert.Equal(new Color(1, 0, 1), sprite.Rasterize().GetPixel(0, 0));
        Assert.True(log.Contains("'broken'"));
    }

    [Fact]
    public void TryGet_finds_registered_names_only()
    {
        var log = new MemoryLog();
        var atlas = new SpriteAtlas(log);
        atlas.Register("coin", Sprite.Icon("coin", IconKind.Coin, 64, Color.White));

        Assert.True(atlas.TryGet("coin", out var coin));
        Assert.Equal("coin", coin.Name);
        Assert.False(atlas.TryGet("gem", out var gem));
        Assert.Null(gem);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Registering_again_replaces_the_sprite()
    {
        var atlas = new SpriteAtlas();
        atlas.Register("bg", () => Sprite.Gradient("bg", 4, 4, Color.Red, Color.Red));
        // Getting the sprite first makes the atlas hold a finished one, so the new registration
        // has to displace that as well as the factory.
        var old = atlas.Get("bg");

        atlas.Register("bg", () => Sprite.Gradient("bg", 8, 8, Color.Blue, Color.Blue));

        Assert.NotSame(old, atlas.Get("bg"));
        Assert.Equal(8, atlas.Get("bg").PixelWidth);
    }
}
