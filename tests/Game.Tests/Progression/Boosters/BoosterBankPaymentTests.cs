using Brindlewick.Saltmere.Boosters;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>What a bank pays for a best average income, worked out on its own.</summary>
public sealed class BoosterBankPaymentTests
{
    [Theory]
    [InlineData(1234, 1.5f, 1900)]
    [InlineData(0, 1.5f, 0)]
    [InlineData(1200, 1f, 1200)]
    [InlineData(1201, 1f, 1300)]
    public void A_bank_pays_whole_hundreds_of_its_share_of_the_best_average_income_taken_upward(int bestIncome, float multiplier, int amount) =>
        Assert.Equal(amount, BoosterBankBase.PaymentFor(multiplier, bestIncome));
}
