using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Shows a backing image only while the element it backs is shown, so a hidden label leaves no empty card.</summary>
internal sealed class ShowWith : Component
{
    private Graphic? _graphic;
    private GameObject? _target;

    public void Bind(Graphic graphic, GameObject target)
    {
        _graphic = graphic;
        _target = target;
        Sync();
    }

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        if (_graphic != null && _target != null) _graphic.Enabled = _target.ActiveInHierarchy;
    }
}
