using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A locker's customers-per-minute condition: "now/minimum", with a mark while met.</summary>
public sealed class MapZoneLockerCustomersCountView : Behaviour
{
    /// <summary>The amount label.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>{0} customers a minute now, {1} the minimum.</summary>
    [SerializeField] private string _amountFormat = "{0}/{1}";
    /// <summary>Shown while the rate reaches the minimum.</summary>
    [SerializeField] private GameObject? _completedMarkGo;

    private int _customersMin;

    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public GameObject? CompletedMarkGo { get => _completedMarkGo; set => _completedMarkGo = value; }

    public void Init(int customersMin)
    {
        _customersMin = customersMin;
        _completedMarkGo?.SetActive(false);
    }

    public void SetCustomersCount(int count)
    {
        if (_amountLabel is not null) _amountLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _amountFormat, count, _customersMin);
        _completedMarkGo?.SetActive(count >= _customersMin);
    }
}
