/*
 * Checks the harvest tuning, the harvest spots of the tile rows and the tool settings, through
 * three asset rules that All hands out. Each check returns the place and text of the first problem
 * it meets, or null when it finds none, so a second problem shows only after the first is gone.
 * The template names in HarvestTemplates are the measure: a template added to its row lists also
 * needs a row in the data.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Templates;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>
/// The harvest's rules: every plant and school template tuned once with a reserve kind, hit points and times that
/// work; every tile row's plants naming a template the harvest builds within the tile; and the tools' reaches and
/// vacuum strengths positive. That a plant's droppable group exists and that a planted tile kind holds some are the
/// map's rules, which know the groups and the tile kinds.
/// </summary>
internal static class HarvestRules
{
    /// <summary>
    /// The "??" runs the school check only when the plants have no problem.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<HarvestData>((d, _) => CheckPlants(d) ?? CheckSchools(d)),
        new AssetRule<TilesData>((t, _) => CheckTiles(t)),
        new AssetRule<CharacterToolsSettings>((s, _) => CheckTools(s)),
    ];

    private static (string, string)? CheckPlants(HarvestData data)
    {
        for (var i = 0; i < data.Plants.Count; i++)
        {
            var row = data.Plants[i];
            var entry = $"_plants[{i}]";
            // The first condition that holds decides the message. Take(i) looks only at earlier
            // rows, so with the same template in rows 0 and 2 it is row 2 that is reported. The
            // comparisons are written as !(x >= 0) because NaN fails every comparison: x < 0 would
            // let it pass, while this form reports it. A delay of zero is allowed, a regrowth time
            // of zero is not.
            var problem = !HarvestTemplates.PlantRows.Contains(row.Template) ? $"\"{row.Template}\" is not a plant template the harvest builds"
                : data.Plants.Take(i).Any(p => p.Template == row.Template) ? $"\"{row.Template}\" is tuned twice"
                : row.ReserveKind is null ? "the plant yields no reserve kind"
                : row.InitialHp <= 0 ? "the hit points must be positive"
                : !(row.ReserveAmountPerHp >= 0f) ? "the amount per hit point cannot be negative"
                : !(row.HpRecoveryDelaySeconds >= 0f) ? "the regrowth delay cannot be negative"
                : !(row.HpFullRecoverySeconds > 0f) ? "the regrowth time must be positive"
                : null;
            if (problem is not null) return (entry, problem);
        }

        // The loop has shown that every row names a known template once; this looks the other way,
        // for a template without a row. HarvestData.Plant throws for such a template, so the gap
        // is reported here first.
        return HarvestTemplates.PlantRows.FirstOrDefault(t => data.Plants.All(p => p.Template != t)) is { } missing
            ? ("_plants", $"the template \"{missing}\" has no row")
            : null;
    }

    /// <summary>
    /// Works like the plant check, with the same search for missing rows at the end, since
    /// HarvestData.FishSchool throws as well.
    /// </summary>
    private static (string, string)? CheckSchools(HarvestData data)
    {
        for (var i = 0; i < data.FishSchools.Count; i++)
        {
            var row = data.FishSchools[i];
            // Zero is accepted for the amount, the delay and the fish speed, but not for hit
            // points, fish count or refill time. The slow-down factor may be exactly 0 or 1.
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

    // Every spot names a single template the harvest builds and stands within its tile.
    private static (string, string)? CheckTiles(TilesData tiles)
    {
        for (var i = 0; i < tiles.Bindings.Count; i++)
        {
            var row = tiles.Bindings[i];
            // A tile row without harvest spots skips this loop and passes.
            for (var s = 0; s < row.Harvest.Count; s++)
            {
                var spot = row.Harvest[s];
                // Asks Builders and not the tuned row lists, because a spot needs a template that
                // can be built. An offset of exactly 3 or -3 passes, 3.1 fails, and so does NaN.
                var problem = !HarvestTemplates.Builders.ContainsKey(spot.Template) ? $"\"{spot.Template}\" is not a template the harvest builds"
                    : !(MathF.Abs(spot.OffsetX) <= 3f) || !(MathF.Abs(spot.OffsetZ) <= 3f) ? "the offset leaves the tile (at most 3 units each way)"
                    : null;
                // The first spot of the second tile row is reported as "_bindings[1]._harvest[0]".
                if (problem is not null) return ($"_bindings[{i}]._harvest[{s}]", problem);
            }
        }

        return null;
    }

    /// <summary>
    /// The reported names come from nameof, so they follow when a setting is renamed. The sound is
    /// looked at only after all the numbers pass.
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
            // Rejects zero and NaN as well as negative values.
            if (!(value > 0f)) return (name, $"{name} must be a positive number");
        }

        return s.VacuumSound is null ? (nameof(s.VacuumSound), "the vacuums need their looping sound") : null;
    }
}
