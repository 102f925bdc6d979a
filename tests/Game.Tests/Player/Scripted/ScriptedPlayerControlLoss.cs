using System.Globalization;
using System.Text;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// The game time the scripted player spent with the joystick blocked by the game (camera visits, cut-scenes),
/// within a window from the start of play, and each stretch of it with what the camera showed.
/// </summary>
internal sealed class ScriptedPlayerControlLoss(float window)
{
    private readonly List<(float At, float Seconds, string What)> _stretches = [];
    private float _since = float.NaN;
    private string _what = "";

    /// <summary>Seconds without control inside the window.</summary>
    public float Total { get; private set; }

    public IReadOnlyList<(float At, float Seconds, string What)> Stretches => _stretches;

    /// <summary>One frame of play at <paramref name="now"/>; <paramref name="shown"/> names what the camera shows, if anything.</summary>
    public void Frame(float now, float frameSeconds, bool blocked, string? shown)
    {
        if (now >= window) blocked = false;
        if (blocked)
        {
            Total += frameSeconds;
            if (float.IsNaN(_since)) (_since, _what) = (now, "");
            if (shown is not null && !_what.Contains(shown, StringComparison.Ordinal)) _what = _what.Length == 0 ? shown : $"{_what}, {shown}";
            return;
        }
        End(now);
    }

    /// <summary>A run quit: a stretch going on ends with it.</summary>
    public void End(float now)
    {
        if (float.IsNaN(_since)) return;
        _stretches.Add((_since, now - _since, _what.Length == 0 ? "no camera visit" : _what));
        _since = float.NaN;
    }

    public string Table()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"without control: {Total:0.0} s in the first {ScriptedPlayerPacing.Clock(window)}\n");
        foreach (var (at, seconds, what) in _stretches) text.Append(CultureInfo.InvariantCulture, $"{ScriptedPlayerPacing.Clock(at),9}  {seconds,5:0.0} s  {what}\n");
        return text.ToString();
    }
}
