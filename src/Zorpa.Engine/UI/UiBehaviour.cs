namespace Zorpa.Engine;

/// <summary>
/// Base of the UI components. Each lives on an object with a <see cref="RectTransform"/> (added on first use)
/// and tells it when it is enabled or disabled, so layout and drawing find it without searching.
/// </summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rect;

    /// <summary>The layout rectangle of this object; one is added when the object has none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            // A destroyed rect is kept: its object is being torn down, and a new rect added from an OnDisable
            // or OnDestroy on the way registered with the world, which then kept the whole dead scene alive.
            if (_rect != null) return _rect;
            _rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    protected override void OnEnable()
    {
        RectTransform.Attach(this);
        World.Ui.MarkDirty();
    }

    protected override void OnDisable()
    {
        if (_rect is { IsDestroyed: false }) _rect.Detach(this);
        World.Ui.MarkDirty();
    }

    /// <summary>Asks for a fresh layout before anything reads one; setters that move or size things call it.</summary>
    protected void SetLayoutDirty()
    {
        if (GameObject != null) World.Ui.MarkDirty();
    }
}
