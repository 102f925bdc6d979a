namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>What the piggy-bank booster would pay now.</summary>
public sealed class BoosterPiggyBankReserveAmountPresenter : BoosterBankReserveAmountPresenterBase<BoosterPiggyBank>;
