using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Puts a sprite on whatever shows one: a UI image, a sprite renderer or a sprite mask.</summary>
internal static class SkinTarget
{
    public static void Set(Component? target, Sprite sprite)
    {
        switch (target)
        {
            case Image image: image.Sprite = sprite; break;
            case SpriteRenderer renderer: renderer.Sprite = sprite; break;
            case SpriteMask mask: mask.Sprite = sprite; break;
        }
    }

    public static Sprite? Get(Component? target) => target switch
    {
        Image image => image.Sprite,
        SpriteRenderer renderer => renderer.Sprite,
        SpriteMask mask => mask.Sprite,
        _ => null,
    };

    /// <summary>Entry <paramref name="index"/> of a list; an index outside it (a selection stored by a newer build) falls back to entry 0 with a warning.</summary>
    public static T Pick<T>(IReadOnlyList<T> list, int index, ILog log, string what)
    {
        if (index < 0 || index >= list.Count) log.Warning($"{what} {index} is not in the list of {list.Count}; showing {what} 0");
        return SkinCatalog.At(list, index);
    }
}
