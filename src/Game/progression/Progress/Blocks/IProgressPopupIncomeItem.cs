using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>An item of a block that adds up incomes: its normal look when filled, a placeholder otherwise.</summary>
public interface IProgressPopupIncomeItem
{
    event Action<int>? IncomeChanged;

    int Income { get; }

    GameObject GameObject { get; }
}
