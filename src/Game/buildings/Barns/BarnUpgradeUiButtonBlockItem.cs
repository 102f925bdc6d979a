/*
 * Relays its button's clicks as Clicked and writes its price, listening to the button only while
 * the face is enabled.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>One of a block's four faces: an optional button and an optional price label.</summary>
public sealed class BarnUpgradeUiButtonBlockItem : Behaviour
{
    [SerializeField] private Button? _button;
    [SerializeField] private Label? _labelPrice;

    public Button? Button { get => _button; set => _button = value; }
    public Label? LabelPrice { get => _labelPrice; set => _labelPrice = value; }

    public event Action? Clicked;

    public void SetPrice(int price)
    {
        if (_labelPrice is not null) _labelPrice.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Paired with OnDisable: faces are switched on and off repeatedly, and without the removal one
    /// click would be raised several times.
    /// </summary>
    protected override void OnEnable()
    {
        if (_button is not null) _button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.Clicked -= OnClicked;
    }

    private void OnClicked() => Clicked?.Invoke();
}
