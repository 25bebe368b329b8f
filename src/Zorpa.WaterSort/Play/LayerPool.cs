using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The liquid layers of one board that have emptied, kept switched off to become the next new layer of any
/// bottle, so pouring into an empty bottle or emptying one allocates nothing. A kept layer comes back as a layer
/// fresh from the template would be.
/// </summary>
public sealed class LayerPool(Func<Transform?, Liquid> template)
{
    // Room for every layer of a full board, so keeping one never grows the stack mid-play.
    private readonly Stack<Liquid> _spares = new(64);

    /// <summary>Layers waiting to be used again.</summary>
    public int Count => _spares.Count;

    /// <summary>A layer under <paramref name="parent"/>: a kept one when there is one, else a new one.</summary>
    public Liquid Take(Transform? parent)
    {
        while (_spares.TryPop(out var liquid))
        {
            // A spare goes when the bottle it was last in does (a new board); those are passed over.
            if (liquid.IsDestroyed || liquid.GameObject is not { IsDestroyed: false } go) continue;
            liquid.Transform.SetParent(parent);
            liquid.ResetForReuse();
            go.SetActive(true);
            return liquid;
        }
        return template(parent);
    }

    /// <summary>Switches an emptied layer off and keeps it for the next <see cref="Take"/>.</summary>
    public void Give(Liquid liquid)
    {
        ArgumentNullException.ThrowIfNull(liquid);
        liquid.StopAllCoroutines();
        liquid.GameObject.SetActive(false);
        _spares.Push(liquid);
    }
}
