namespace Zorpa.Engine;

/// <summary>Holds back the wake-up of objects created inside it until it is disposed.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World _world;

    internal BuildScope(World world)
    {
        _world = world;
        world.Objects.BeginBatch();
    }

    public void Dispose() => _world.Objects.EndBatch();
}
