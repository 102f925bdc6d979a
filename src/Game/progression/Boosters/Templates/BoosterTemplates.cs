using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Boosters.Data;

namespace Brindlewick.Saltmere.Boosters.Templates;

/// <summary>
/// The booster templates content names: each is an object carrying one booster kind with its row's values. The
/// purchase popups are named here too; content rules refuse any other name.
/// </summary>
public static class BoosterTemplates
{
    public const string Vehicle = "Boosters/Vehicle";
    public const string Tool = "Boosters/Tool";
    public const string Bank = "Boosters/Bank";
    public const string PiggyBank = "Boosters/PiggyBank";
    public const string Sale = "Boosters/Sale";
    public const string PurchasePopup = "Boosters/PurchasePopup";

    public static readonly IReadOnlyDictionary<string, Func<BoosterData, GameObject>> Builders = new Dictionary<string, Func<BoosterData, GameObject>>
    {
        [Vehicle] = row => Build<BoosterVehicle>(row, b => b.VehicleId = row.VehicleId),
        [Tool] = row => Build<BoosterTool>(row, b => b.ToolKind = row.ToolKind),
        [Bank] = row => Build<BoosterBank>(row, b => Configure(b, row)),
        [PiggyBank] = row => Build<BoosterPiggyBank>(row, b => Configure(b, row)),
        [Sale] = row => Build<BoosterSale>(row, _ => { }),
    };

    /// <summary>The purchase popups by name, each built from its row and the row's built booster template (a bank's popup shows what it pays).</summary>
    public static readonly IReadOnlyDictionary<string, Func<BoosterData, GameObject?, GameObject>> PopupBuilders =
        new Dictionary<string, Func<BoosterData, GameObject?, GameObject>>
        {
            [PurchasePopup] = BoosterPurchasePopupTemplate.Build,
        };

    private static GameObject Build<T>(BoosterData row, Action<T> configure) where T : Booster, new()
    {
        var root = new GameObject($"Booster_{row.BoosterType}");
        configure(root.AddComponent<T>());
        return root;
    }

    private static void Configure(BoosterBankBase bank, BoosterData row)
    {
        bank.ReserveKind = row.ReserveKind;
        bank.AverageIncomeMultiplier = row.AverageIncomeMultiplier;
    }
}
