using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Reports what the player does with a barn's upgrade popup: shown, hidden, its buttons and its upgrades.</summary>
public sealed class BarnUpgradeUiInteractionTrackingService
{
    private const string ShowButton = "BarnUpgradesShow";
    private const string CloseButton = "BarnUpgradesClose";

    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindNames;

    public BarnUpgradeUiInteractionTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindNames)
    {
        _analyticsService = analyticsService;
        _reserveKindNames = reserveKindNames;
    }

    public void TrackBarnPopupShow() => Report(SaltmereAnalytics.Keys.Ui.PopupShowed, SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    public void TrackBarnPopupHide() => Report(SaltmereAnalytics.Keys.Ui.PopupHidden, SaltmereAnalytics.Parameters.Ui.BarnUpgrades);

    public void TrackBarnUpgradesShowButtonClick() => Report(SaltmereAnalytics.Keys.Ui.ButtonClicked, ShowButton);

    public void TrackBarnUpgradesCloseButtonClick() => Report(SaltmereAnalytics.Keys.Ui.ButtonClicked, CloseButton);

    public void TrackBarnUpgradeButtonClick(ReserveKind reserveKind, BarnUpgradePurchaseKind purchaseKind) =>
        _analyticsService.ReportEvent(SaltmereAnalytics.Keys.Ui.ButtonClicked, new Dictionary<string, object>
        {
            [SaltmereAnalytics.Parameters.Placement] = SaltmereAnalytics.Parameters.Ui.BarnUpgradesUpgrade,
            [SaltmereAnalytics.Parameters.ResourceKind] = _reserveKindNames.GetName(reserveKind),
            [SaltmereAnalytics.Parameters.Ui.BarnUpgradePurchaseKind] = purchaseKind.ToString(),
        });

    private void Report(string key, string placement) =>
        _analyticsService.ReportEvent(key, new Dictionary<string, object> { [SaltmereAnalytics.Parameters.Placement] = placement });
}
