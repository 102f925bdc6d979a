/*
 * Lists named times in the order Reach first receives them; a repeated name is ignored, even with
 * an earlier time.
 */
using System.Globalization;
using System.Text;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>The game time of each milestone the scripted player reached, the first time only, across its restarts.</summary>
internal sealed class ScriptedPlayerPacing
{
    private readonly List<(string Milestone, float At)> _milestones = [];

    public IReadOnlyList<(string Milestone, float At)> Milestones => _milestones;

    public bool Has(string milestone) => _milestones.Exists(m => m.Milestone == milestone);

    /// <summary>
    /// With no match Find gives a default tuple whose name is null, so null here differs from a
    /// milestone at 0.
    /// </summary>
    public float? At(string milestone) => _milestones.Find(m => m.Milestone == milestone) is { Milestone: not null } m ? m.At : null;

    public void Reach(string milestone, float at)
    {
        if (!Has(milestone)) _milestones.Add((milestone, at));
    }

    /// <summary>
    /// Both parts are cut, not rounded, and minutes run past the hour: 125.9 gives 2:05, 3600 gives
    /// 60:00.
    /// </summary>
    public static string Clock(float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60f)}:{(int)(seconds % 60f):00}");

    public string Table()
    {
        var text = new StringBuilder("game time  milestone\n");
        // Width 9 right-aligns the clock under the nine-character "game time" heading.
        foreach (var (milestone, at) in _milestones) text.Append(CultureInfo.InvariantCulture, $"{Clock(at),9}  {milestone}\n");
        return text.ToString();
    }
}
