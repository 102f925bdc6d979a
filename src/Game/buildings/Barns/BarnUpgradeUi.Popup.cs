using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Buildings.Barns;

// Showing and hiding the button and the popup, and the upgrades bought in it.
public sealed partial class BarnUpgradeUi
{
    /// <summary>Whether the popup is open (or was, when the player walked away with it open).</summary>
    public bool IsPopupOpen => _latestPopupShowStatus;

    public void OnButtonShowClick()
    {
        _interactionTrackingService.TrackBarnUpgradesShowButtonClick();
        SetPopupActive(true);
        Refresh();
    }

    public void OnButtonCloseClick()
    {
        _interactionTrackingService.TrackBarnUpgradesCloseButtonClick();
        SetPopupActive(false);
    }

    // The buttons' handlers, made once: the player walks in and out of the barn's reach again and again.
    private Action? _showClick;
    private Action? _closeClick;

    private void Show()
    {
        SetPopupActive(false);
        _popup?.SetActive(false);
        RemoveClickHandlers();
        if (_buttonShow is not null) _buttonShow.Clicked += _showClick ??= OnButtonShowClick;
        if (_buttonClose is not null) _buttonClose.Clicked += _closeClick ??= OnButtonCloseClick;
        if (_buttonCloseArea is not null) _buttonCloseArea.Clicked += _closeClick ??= OnButtonCloseClick;
    }

    // Walking away closes everything without a report; the popup's last state stays for the next show.
    private void Hide()
    {
        _animatorPopup?.PlayHide();
        _animatorButton?.PlayHide();
        RemoveClickHandlers();
    }

    private void RemoveClickHandlers()
    {
        if (_buttonShow is not null) _buttonShow.Clicked -= _showClick;
        if (_buttonClose is not null) _buttonClose.Clicked -= _closeClick;
        if (_buttonCloseArea is not null) _buttonCloseArea.Clicked -= _closeClick;
    }

    private void SetPopupActive(bool active)
    {
        if (active)
        {
            _animatorPopup?.PlayShow();
            _animatorButton?.PlayHide();
            if (!_latestPopupShowStatus) _interactionTrackingService.TrackBarnPopupShow();
        }
        else
        {
            _animatorPopup?.PlayHide();
            _animatorButton?.PlayShow();
            if (_latestPopupShowStatus) _interactionTrackingService.TrackBarnPopupHide();
        }
        _latestPopupShowStatus = active;
    }

    private void OnItemClickedCurrency(ReserveKind kind, int cost)
    {
        _interactionTrackingService.TrackBarnUpgradeButtonClick(kind, BarnUpgradePurchaseKind.SoftCurrency);
        ProcessUpgrade(kind, cost);
    }

    // No video is shown before a free upgrade, so it is reported as free, not as a rewarded video.
    private void OnItemClickedRewarded(ReserveKind kind)
    {
        _interactionTrackingService.TrackBarnUpgradeButtonClick(kind, BarnUpgradePurchaseKind.Free);
        _rewardedCooldownTime = _rewardedCooldown;
        ProcessUpgrade(kind, 0);
    }

    /// <summary>
    /// Pays first and raises the level only once paid: a player short of the price keeps the level and the currency,
    /// and a stock at its last level stays there.
    /// Returns whether the upgrade happened.
    /// </summary>
    public bool ProcessUpgrade(ReserveKind kind, int cost)
    {
        if (_barnReservesModel.GetLevelNext(kind) == _barnReservesModel.GetLevel(kind)) return false;
        if (cost > 0)
        {
            if (!_reservesService.CanConsumeReserveAmount(_upgradesCurrency!, cost)) return false;
            _reservesService.ConsumeReserveAmount(_upgradesCurrency!, cost, ReserveConsumePlacement.BarnUpgrade);
        }
        _barnReservesModel.SetLevel(kind, _barnReservesModel.GetLevel(kind) + 1);
        _barnReservesModel.SetCapacity(kind, _barnReservesModel.CapacityPerLevel![_barnReservesModel.GetLevel(kind)]);
        _messages.Publish(new QuestTargetCompleted(BarnUpgradeQuestTargetData.Create(), 1));
        return true;
    }
}
