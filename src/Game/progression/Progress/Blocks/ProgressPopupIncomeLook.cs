using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The normal look of an item that earns: it raises its income each time it shows one.</summary>
public abstract class ProgressPopupIncomeLook : Behaviour
{
    public event Action<int>? IncomeChanged;

    public int Income { get; private set; }

    protected void ShowIncome(int income)
    {
        Income = income;
        IncomeChanged?.Invoke(income);
    }
}
