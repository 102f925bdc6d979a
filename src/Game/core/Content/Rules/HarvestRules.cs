/*
 * Checks the harvest data and the character tools of a loaded pack. Plants, schools and start
 * placements are checked in that order, and the first problem ends the search, given as a field
 * path and a message. The template names are compared with the lists in HarvestTemplates, so the
 * data and the code that builds the templates have to change together. Plants also look up
 * droppable groups in the pack, and placements read the map layout for its size.
 */
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Interactables.Templates;
using Brindlewick.Saltmere.Player.Tools;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>
/// The harvest's rules: every plant and school template tuned once with a reserve kind, hit points and times that
/// work and, when it drops pickups, a droppable group that exists; every placement naming a template the harvest builds on a cell of the map; and the tools' reaches and
/// vacuum strengths positive.
/// </summary>
internal static class HarvestRules
{
    /// <summary>
    /// The ?? chain runs a later check only when the earlier ones return null, so one pass reports
    /// one problem even if several sections are wrong.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<HarvestData>((d, pack) => CheckPlants(d, pack) ?? CheckSchools(d) ?? CheckPlacements(d, pack)),
        new AssetRule<CharacterToolsSettings>((s, _) => CheckTools(s)),
    ];

    /// <summary>
    /// Together the loop and the final search require exactly one row for each name in PlantRows:
    /// unknown and repeated names fail in the loop, absent ones after it.
    /// </summary>
    private static (string, string)? CheckPlants(HarvestData data, ContentPack pack)
    {
        for (var i = 0; i < data.Plants.Count; i++)
        {
            var row = data.Plants[i];
            var entry = $"_plants[{i}]";
            // Take(i) looks only at earlier rows, so a repeat is reported at its second
            // appearance: with the same template in rows 0 and 2, the error names _plants[2]. The
            // negated float comparisons also refuse NaN, which a plain "< 0" test would let
            // through.
            var problem = !HarvestTemplates.PlantRows.Contains(row.Template) ? $"\"{row.Template}\" is not a plant template the harvest builds"
                : data.Plants.Take(i).Any(p => p.Template == row.Template) ? $"\"{row.Template}\" is tuned twice"
                : row.ReserveKind is null ? "the plant yields no reserve kind"
                : row.InitialHp <= 0 ? "the hit points must be positive"
                : !(row.ReserveAmountPerHp >= 0f) ? "the amount per hit point cannot be negative"
                : !(row.HpRecoveryDelaySeconds >= 0f) ? "the regrowth delay cannot be negative"
                : !(row.HpFullRecoverySeconds > 0f) ? "the regrowth time must be positive"
                : null;
            if (problem is not null) return (entry, problem);
            // The group is optional, and a plant without one drops no pickups. When one is set,
            // the error path goes down to the field, such as _plants[2]._droppablesGroupId,
            // because the fault lies in the reference and not in the row's numbers.
            if (row.DroppablesGroupId is not null && DroppablesRules.CheckGroupReference(pack, row.DroppablesGroupId) is { } group)
                return ($"{entry}._droppablesGroupId", group);
        }

        // Reached only when every row present is valid; names the first expected template that no
        // row tunes.
        return HarvestTemplates.PlantRows.FirstOrDefault(t => data.Plants.All(p => p.Template != t)) is { } missing
            ? ("_plants", $"the template \"{missing}\" has no row")
            : null;
    }

    /// <summary>
    /// Follows the same scheme as the plants but needs no pack, since a school row refers to no
    /// droppable group.
    /// </summary>
    private static (string, string)? CheckSchools(HarvestData data)
    {
        for (var i = 0; i < data.FishSchools.Count; i++)
        {
            var row = data.FishSchools[i];
            // The recovery time must be above 0, whereas the delay, the amount per hit point and
            // the fish speed may be 0. The slow-down factor may be either end of its range.
            var problem = !HarvestTemplates.FishSchoolRows.Contains(row.Template) ? $"\"{row.Template}\" is not a school template the harvest builds"
                : data.FishSchools.Take(i).Any(p => p.Template == row.Template) ? $"\"{row.Template}\" is tuned twice"
                : row.ReserveKind is null ? "the school yields no reserve kind"
                : row.InitialHp <= 0 ? "the hit points must be positive"
                : row.FishCount <= 0 ? "a school has at least one fish"
                : !(row.ReserveAmountPerHp >= 0f) ? "the amount per hit point cannot be negative"
                : !(row.AfterVacuumHpRecoveryDelay >= 0f) ? "the refill delay cannot be negative"
                : !(row.HpFullRecoverySeconds > 0f) ? "the refill time must be positive"
                : !(row.FishSpeed >= 0f) ? "the fish speed cannot be negative"
                : row.VacuumingSlowDownMultiplier is < 0f or > 1f ? "the slow-down factor lies within 0..1"
                : null;
            if (problem is not null) return ($"_fishSchools[{i}]", problem);
        }

        return HarvestTemplates.FishSchoolRows.FirstOrDefault(t => data.FishSchools.All(p => p.Template != t)) is { } missing
            ? ("_fishSchools", $"the template \"{missing}\" has no row")
            : null;
    }

    /// <summary>
    /// Unlike the tuning rows, placements may repeat a template, so there is no duplicate check
    /// here and no search for missing ones.
    /// </summary>
    private static (string, string)? CheckPlacements(HarvestData data, ContentPack pack)
    {
        // Read once before the loop, because finding the size parses the whole layout text.
        var (width, height) = MapSize(pack);
        for (var i = 0; i < data.StartPlacements.Count; i++)
        {
            var placement = data.StartPlacements[i];
            // Cells count from 0, so on a map 40 wide the last valid CellX is 39 and 40 is
            // refused. The name is looked up in Builders, not in the tuning lists. An offset of
            // exactly 3 or -3 passes; 3.5 does not.
            var problem = !HarvestTemplates.Builders.ContainsKey(placement.Template) ? $"\"{placement.Template}\" is not a template the harvest builds"
                : placement.CellX < 0 || placement.CellY < 0 || placement.CellX >= width || placement.CellY >= height
                    ? $"the cell ({placement.CellX}, {placement.CellY}) is outside the map"
                : MathF.Abs(placement.OffsetX) > 3f || MathF.Abs(placement.OffsetZ) > 3f ? "the offset leaves the cell (at most 3 units each way)"
                : null;
            if (problem is not null) return ($"_startPlacements[{i}]", problem);
        }

        return null;
    }

    // A layout that cannot be read is the layout rule's to report, naming its own file: no bounds then.
    private static (int Width, int Height) MapSize(ContentPack pack)
    {
        // Parsing the text here keeps this check independent of the order in which the rules run.
        try
        {
            var size = JObject.Parse(pack.GetText(DefaultContent.MapLayout))["_mapSize"];
            // Both sizes must be JSON integers. A missing _mapSize, a fraction or a quoted number
            // gives the int.MaxValue bounds, which in practice switch off the upper limits, while
            // negative cells are still refused.
            return size is JObject { } s && s["x"]?.Type == JTokenType.Integer && s["y"]?.Type == JTokenType.Integer
                ? ((int)s["x"]!, (int)s["y"]!)
                : (int.MaxValue, int.MaxValue);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Only JSON errors end up here; any other exception, such as one thrown by GetText,
            // goes on to the caller.
            return (int.MaxValue, int.MaxValue);
        }
    }

    /// <summary>
    /// The field reported is the property's own name, taken with nameof, so it follows a rename. A
    /// new reach or strength that must be positive only needs another pair in the array.
    /// </summary>
    private static (string, string)? CheckTools(CharacterToolsSettings s)
    {
        (string Name, float Value)[] positives =
        [
            (nameof(s.ChopReachRadius), s.ChopReachRadius), (nameof(s.SweepRadius), s.SweepRadius),
            (nameof(s.VacuumReachRadius), s.VacuumReachRadius), (nameof(s.VacuumHpPerSecond), s.VacuumHpPerSecond),
            (nameof(s.SuperVacuumHpPerSecond), s.SuperVacuumHpPerSecond),
        ];
        foreach (var (name, value) in positives)
        {
            // Written as a negation so that NaN is refused along with 0 and negative values.
            if (!(value > 0f)) return (name, $"{name} must be a positive number");
        }

        // Checked last, so a missing sound shows up only once all the numbers are valid.
        return s.VacuumSound is null ? (nameof(s.VacuumSound), "the vacuums need their looping sound") : null;
    }
}
