/*
 * Start subscribes to the registered Localization and fills the label; language changes and
 * re-enabling refill it until OnDestroy unsubscribes.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Fills the label on its object from a key, and again whenever a language is selected.</summary>
public sealed class TextLocalizer : Component
{
    public string key = "";
    public Text? text;
    /// <summary>
    /// Remembers the instance Start subscribed to, so OnDestroy detaches from that same one.
    /// </summary>
    private Localization? _subscribed;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        if (text == null || key.Length == 0)
        {
            Destroy(this);
            return;
        }
        _subscribed = Localization.Instance;
        if (_subscribed != null) _subscribed.onLocalize += Refresh;
        Refresh();
    }

    protected override void OnEnable()
    {
        // Until Start looks the label up, text may be null; Start then does the first fill.
        if (text != null) Refresh();
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.onLocalize -= Refresh;
    }

    private void Refresh()
    {
        if (text != null && key.Length > 0) text.Value = Localization.Get(key);
    }
}
