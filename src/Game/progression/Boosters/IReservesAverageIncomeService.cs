namespace Brindlewick.Saltmere.Boosters;

/// <summary>What the working shops bring in per minute, as the bank boosters and the progress popup read it.</summary>
public interface IReservesAverageIncomeService
{
    /// <summary>The latest sample.</summary>
    int IncomeCurrent { get; }

    /// <summary>The saved all-time maximum of the minute's mean.</summary>
    int IncomeMaximum { get; }
}
