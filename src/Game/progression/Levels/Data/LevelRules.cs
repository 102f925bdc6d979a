using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels.Data;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>
/// The rules of the levels: every level id with one level, stages that begin at 0 and rise, rewards and grants
/// that never take, regeneration intervals that pass, and a scene level that names a level and two valid kinds.
/// </summary>
internal static class LevelRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<LevelsData, LevelData, LevelId>("_levels", t => t.Levels, l => l.Id, checkRow: (l, _) => CheckLevel(l)),
        new AssetRule<LevelSettingsData>(CheckSettings),
    ];

    private static string? CheckLevel(LevelData level) =>
        CheckThresholds("_stages", level.Stages.Select(s => s.Experience).ToList())
        ?? CheckThresholds("_happinessStages", level.HappinessStages.Select(s => s.Experience).ToList())
        ?? CheckRewards(level.Stages)
        ?? (level.HappinessStages.Any(s => !(s.Multiplier is > 0 and <= 10)) ? "every happiness multiplier lies above 0 and at most 10" : null)
        ?? (!(level.OnlineHappinessRegeneration.Interval > 0) ? "the online regeneration interval must be above 0" : null)
        ?? (!(level.OfflineHappinessRegeneration.Interval > 0) ? "the offline regeneration interval must be above 0" : null)
        ?? (level.HappinessRewards is { CustomerConsume: < 0 } or { ShopUnlock: < 0 } or { TileUnlock: < 0 }
            ? "happiness grants are not negative" : null);

    // Entry 0 is where stage 1 begins; a stage reads from its own threshold to the next, so they must rise.
    private static string? CheckThresholds(string list, IReadOnlyList<int> thresholds)
    {
        if (thresholds.Count == 0) return $"{list} is empty: a stage needs at least one entry";
        if (thresholds[0] != 0) return $"{list}[0] begins stage 1 and must be 0";
        for (var i = 1; i < thresholds.Count; i++)
        {
            if (thresholds[i] <= thresholds[i - 1]) return $"{list}[{i}] must be above the entry before it";
        }
        return null;
    }

    // Reaching stage s pays entry s, the entry whose threshold ends it. No step reaches stage 1, so rewards on
    // entries 0 and 1 would never be paid.
    private static string? CheckRewards(IReadOnlyList<LevelStageData> stages)
    {
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].Rewards.Count > 0 && i < 2)
            {
                return $"_stages[{i}] has rewards that no stage step pays (reaching stage s pays entry s, from entry 2 on)";
            }
            foreach (var reward in stages[i].Rewards)
            {
                if (reward.ReserveKind is null) return $"_stages[{i}] has a reward without a reserve kind";
                if (reward.ReserveAmount < 0) return $"_stages[{i}] has a negative reward";
            }
        }
        return null;
    }

    private static (string, string)? CheckSettings(LevelSettingsData settings, ContentPack pack)
    {
        if (settings.Id is null || pack.Get<LevelsData>().GetLevelData(settings.Id) is null) return ("_id", "the id names no level of the levels table");
        var kinds = pack.Get<ReserveKindsData>();
        if (settings.XpReserveKind is null || !kinds.IsValidReserveKind(settings.XpReserveKind)) return ("_xpReserveKind", "not a valid reserve kind");
        if (settings.HappinessReserveKind is null || !kinds.IsValidReserveKind(settings.HappinessReserveKind))
        {
            return ("_happinessReserveKind", "not a valid reserve kind");
        }
        return settings.XpReserveKind.Equals(settings.HappinessReserveKind)
            ? ("_happinessReserveKind", "experience and happiness need two reserve kinds") : null;
    }
}
