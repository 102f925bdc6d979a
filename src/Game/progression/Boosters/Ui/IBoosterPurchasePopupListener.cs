namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Told what becomes of a purchase popup opened on its behalf.</summary>
public interface IBoosterPurchasePopupListener
{
    void OnBoosterPurchasePopupShown();

    void OnBoosterPurchaseSuccess();

    void OnBoosterPurchaseCanceled();
}
