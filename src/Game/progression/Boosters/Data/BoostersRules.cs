using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Progression;

namespace Brindlewick.Saltmere.Boosters.Data;

/// <summary>
/// The rules of boosters: one row per type, each naming a booster template the builders make with the values
/// that kind needs, and every stand offers a type with a popup from a cell of the map, so a request or an offer
/// never finds nothing in play (the droppables' rules check that every booster they give has its row).
/// </summary>
public static class BoostersRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<BoostersData>(CheckBoosters),
        new AssetRule<BoosterStandsData>(CheckStands),
    ];

    /// <summary>The problem with a reference to a booster type, or none when the type has a row.</summary>
    public static string? CheckBoosterReference(BoostersData boosters, BoosterType boosterType) =>
        boosters.GetBoosterData(boosterType) is not null ? null
        : $"the booster type {boosterType} has no row in {ProgressionContent.Boosters}";

    private static (string, string)? CheckBoosters(BoostersData data, ContentPack pack)
    {
        var seen = new HashSet<BoosterType>();
        for (var i = 0; i < data.Boosters.Count; i++)
        {
            var row = data.Boosters[i];
            var problem = row.BoosterType == BoosterType.None ? "the row names no booster type"
                : !seen.Add(row.BoosterType) ? $"the booster type {row.BoosterType} has two rows"
                : !BoosterTemplates.Builders.ContainsKey(row.BoosterTemplate) ? $"the booster template \"{row.BoosterTemplate}\" is not one the booster builders make"
                : row.PurchasePopupTemplate.Length > 0 && !BoosterTemplates.PopupBuilders.ContainsKey(row.PurchasePopupTemplate)
                    ? $"the purchase popup template \"{row.PurchasePopupTemplate}\" is not one the booster builders make"
                : row.PurchasePopupTemplate.Length > 0 && !(row.PurchaseDuration > 0f) ? "a booster sold in a popup needs a positive purchase duration"
                : row.PurchasePopupTemplate.Length > 0 && row.RewardedVideoPlacement.Length == 0 ? "a booster sold in a popup needs a rewarded-video placement"
                : CheckKind(row, pack);
            if (problem is not null) return ($"_boosters[{i}]", problem);
        }
        return null;
    }

    private static string? CheckKind(BoosterData row, ContentPack pack) => row.BoosterTemplate switch
    {
        BoosterTemplates.Bank or BoosterTemplates.PiggyBank when row.ReserveKind is null => "a bank needs the reserve kind it pays",
        BoosterTemplates.Bank or BoosterTemplates.PiggyBank when !(row.AverageIncomeMultiplier is > 0f and <= 100f) =>
            "a bank's income multiplier lies above 0 and at most 100",
        BoosterTemplates.Tool when row.ToolKind == CharacterToolKind.None => "a tool booster needs a tool kind",
        BoosterTemplates.Vehicle when row.VehicleId is null => "a vehicle booster needs a vehicle id",
        BoosterTemplates.Vehicle when pack.Get<PlayerCharacterVehiclesData>().GetVehicleData(row.VehicleId!) is not { Empty: false } =>
            $"the vehicle {row.VehicleId!.Name} is not a vehicle of tables/vehicles.json",
        _ => null,
    };

    private static (string, string)? CheckStands(BoosterStandsData data, ContentPack pack)
    {
        var boosters = pack.Get<BoostersData>();
        var cells = MapLayoutCells.Read(pack);
        for (var i = 0; i < data.Stands.Count; i++)
        {
            var stand = data.Stands[i];
            var problem = CheckBoosterReference(boosters, stand.BoosterType)
                ?? (boosters.GetBoosterData(stand.BoosterType)!.PurchasePopupTemplate.Length == 0 ? $"the booster type {stand.BoosterType} has no purchase popup"
                : !cells.Contains((stand.CellX, stand.CellY)) ? $"the cell ({stand.CellX}, {stand.CellY}) is not on the map"
                : stand.Cooldown < 0f ? "the cooldown must not be negative"
                : null);
            if (problem is not null) return ($"_stands[{i}]", problem);
        }
        return null;
    }
}
