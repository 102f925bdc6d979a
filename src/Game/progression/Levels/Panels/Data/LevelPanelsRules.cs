/*
 * Checks designer data through two rules, one over LevelPanelsData and one over LevelsData. Each
 * check returns the path of the offending field with a message, or null when it finds nothing. A
 * check stops at its first problem, so a later one shows only after the earlier is corrected.
 */
using System.Globalization;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Levels.Panels.Templates;

namespace Brindlewick.Saltmere.Levels.Panels.Data;

/// <summary>
/// The panels' data: a format that takes the two amounts, colours that read, next-stage icons and happiness stage
/// icons the panels can draw, and a flight pace that passes.
/// </summary>
public static class LevelPanelsRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<LevelPanelsData>((data, _) => Check(data)),
        new AssetRule<LevelsData>((levels, _) => CheckHappinessIcons(levels)),
    ];

    private static (string, string)? Check(LevelPanelsData data)
    {
        if (FormatProblem(data.ExperienceFormat) is { } format) return ("_experienceFormat", format);
        foreach (var (field, text) in new[] { ("_bonusPositiveColor", data.BonusPositiveColor), ("_bonusNeutralColor", data.BonusNeutralColor), ("_bonusNegativeColor", data.BonusNegativeColor) })
            if (!Color.TryParseHex(text, out _)) return (field, $"\"{text}\" is not a colour of the form #RRGGBB");
        for (var i = 0; i < data.ItemIcons.Count; i++)
        {
            // Stages count from 1 and LevelItemIcon looks for the current stage plus one, so the
            // lowest entry it can match is 2.
            if (data.ItemIcons[i].Stage < 2) return ($"_itemIcons[{i}]._stage", "a next stage is 2 or more");
            if (!LevelPanelIcons.IsKnown(data.ItemIcons[i].Icon)) return ($"_itemIcons[{i}]._icon", $"\"{data.ItemIcons[i].Icon}\" is not an icon the level panels draw");
        }
        // Zero passes, as the test is strictly below 0.
        return data.XpParticlesInterval < 0f ? ("_xpParticlesInterval", "the interval must not be negative") : null;
    }

    private static (string, string)? CheckHappinessIcons(LevelsData levels)
    {
        for (var l = 0; l < levels.Levels.Count; l++)
        {
            // The indexes go into the path: the first stage of the second level is reported as
            // _levels[1]._happinessStages[0]._icon.
            var stages = levels.Levels[l].HappinessStages;
            for (var i = 0; i < stages.Count; i++)
                if (!LevelPanelIcons.IsKnown(stages[i].Icon))
                    return ($"_levels[{l}]._happinessStages[{i}]._icon", $"\"{stages[i].Icon}\" is not an icon the happiness panel draws");
        }
        return null;
    }

    private static string? FormatProblem(string format)
    {
        try
        {
            // A trial run whose result is dropped: "{0}/{1}" gives "0/0", while "{2}" has no
            // argument, throws FormatException and becomes the message.
            _ = string.Format(CultureInfo.InvariantCulture, format, "0", "0");
            return null;
        }
        catch (FormatException)
        {
            return $"\"{format}\" is not a format of the two amounts {{0}} and {{1}}";
        }
    }
}
