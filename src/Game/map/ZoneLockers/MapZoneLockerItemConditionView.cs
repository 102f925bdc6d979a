using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>One condition of a locker's panel: "now/required" with the item's icon, and a mark once met.</summary>
public sealed class MapZoneLockerItemConditionView : Behaviour
{
    /// <summary>The amount label.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>{0} the amount so far, {1} the required amount; may use the "ACR" short-number format.</summary>
    [SerializeField] private string _amountLabelFormat = "{0:ACR}/{1:ACR}";
    /// <summary>The item's icon.</summary>
    [SerializeField] private Image? _itemIconImage;
    /// <summary>Shown once the condition is met.</summary>
    [SerializeField] private GameObject? _completedMarkGo;

    private AcronymedPrintCustomFormatter? _formatter;
    private int _maxAmount;

    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public Image? ItemIconImage { get => _itemIconImage; set => _itemIconImage = value; }
    public GameObject? CompletedMarkGo { get => _completedMarkGo; set => _completedMarkGo = value; }

    public void Construct(AcronymedPrintCustomFormatter formatter, int maxAmount)
    {
        _formatter = formatter;
        _maxAmount = maxAmount;
    }

    /// <summary>The icon name of the item (reserve kind icon, or the product's icon at its grade).</summary>
    public string IconName { get; private set; } = "";

    public void SetIconSprite(string iconName) => IconName = iconName;

    public void SetAmount(int amount)
    {
        if (_amountLabel is not null) _amountLabel.Text = string.Format(_formatter, _amountLabelFormat, amount, _maxAmount);
        _completedMarkGo?.SetActive(amount >= _maxAmount);
    }

    /// <summary>Makes a condition view for a required amount under a parent.</summary>
    public sealed class Factory : PlaceholderFactory<int, Transform, MapZoneLockerItemConditionView>;
}
