using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Shows the hints owned and follows their changes from its start until it is destroyed.</summary>
public sealed class HintText : Component
{
    public Text? text;
    private StoredValue<int>? _hint;

    protected override void Start()
    {
        _hint = GameState.hint;
        _hint.onValueChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_hint != null) _hint.onValueChanged -= Refresh;
    }

    private void Refresh()
    {
        if (text != null) text.Value = GameState.hint.GetValue().ToString(CultureInfo.InvariantCulture);
    }
}
