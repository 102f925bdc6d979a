using System.Collections.Concurrent;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Levels.Panels.Templates;

/// <summary>
/// The icons the level panels show, by the names content gives them: the four happiness faces and what the stages
/// bring, each a disc in its own colour made once; a reserve kind's icon is the one of <see cref="ReserveIcons"/>.
/// </summary>
public static class LevelPanelIcons
{
    private const int Size = 64;

    private static readonly IReadOnlyDictionary<string, string> Colours = new Dictionary<string, string>
    {
        ["Icons/HappinessLow"] = "#9EA7B0",
        ["Icons/HappinessContent"] = "#F2A541",
        ["Icons/HappinessHappy"] = "#FFC93C",
        ["Icons/HappinessJoyful"] = "#FF7043",
        ["Icons/BarnDrone"] = "#E0584B",
    };

    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    public static bool IsKnown(string name) => Colours.ContainsKey(name) || ReserveIcons.IsKnown(name);

    /// <summary>The icon of <paramref name="name"/>, or none for a name the catalogue does not have.</summary>
    public static Sprite? Get(string name) => ReserveIcons.ColouredSpriteOf(name) ??
        (Colours.TryGetValue(name, out var hex) ? Made.GetOrAdd(name, n => Sprite.Circle(n, Size, Color.TryParseHex(hex, out var c) ? c : Color.White)) : null);
}
