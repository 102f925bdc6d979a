using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Shown while the customer consumes: the popup goes away.</summary>
public sealed class CustomerConsumeState : CustomerStateBase
{
    /// <summary>The customer's popup.</summary>
    [SerializeField] private CustomerPopup? _popup;

    public CustomerPopup? Popup { get => _popup; set => _popup = value; }

    protected override void OnEnable() => _popup?.Hide();
}
