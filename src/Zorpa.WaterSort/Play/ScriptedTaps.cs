using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Taps bottles at fixed real times, so a window started on a level (for screenshots) can show a lift or a pour
/// under way. Made only from the <see cref="MainGameScene.TapsVariable"/> setting; normal play never has one.
/// </summary>
public sealed class ScriptedTaps : Component
{
    private readonly List<(double At, int Bottle)> _taps = [];
    private int _next;

    /// <summary>Reads "time:bottle" pairs separated by commas, such as "1:0,2:3"; bad pairs are logged and skipped.</summary>
    public void Parse(string script)
    {
        foreach (var part in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var bits = part.Split(':');
            if (bits.Length == 2
                && double.TryParse(bits[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at)
                && int.TryParse(bits[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var bottle))
                _taps.Add((at, bottle));
            else
                Log.Warning("Scripted tap '" + part + "' is not time:bottle");
        }
        _taps.Sort((a, b) => a.At.CompareTo(b.At));
    }

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        while (manager != null && _next < _taps.Count && Time.RealTime >= _taps[_next].At)
        {
            var (_, bottle) = _taps[_next++];
            if (bottle >= 0 && bottle < manager.Holders.Count && manager.CurrentState == LevelManager.State.Playing)
                manager.OnClickHolder(manager.Holders[bottle]);
        }
    }
}
