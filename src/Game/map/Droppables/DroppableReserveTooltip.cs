using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The offer of a reserve bundle: the amount, and the button that starts the video.</summary>
public sealed class DroppableReserveTooltip : Behaviour
{
    /// <summary>Shows the amount earned.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>The buy button.</summary>
    [SerializeField] private Button? _buttonPurchase;

    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public Button? ButtonPurchase { get => _buttonPurchase; set => _buttonPurchase = value; }

    public void Init(int amount)
    {
        if (_amountLabel is not null) _amountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public Observable<Unit> OnClickAsObservable() =>
        (_buttonPurchase ?? throw new InvalidOperationException($"The droppable tooltip '{GameObject.Name}' has no buy button")).OnClickAsObservable();
}
