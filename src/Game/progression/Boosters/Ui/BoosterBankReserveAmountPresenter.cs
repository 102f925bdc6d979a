namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>What the bank booster would pay now.</summary>
public sealed class BoosterBankReserveAmountPresenter : BoosterBankReserveAmountPresenterBase<BoosterBank>;
