using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Shown while a served customer idles or wanders happily: a happy popup for a while.</summary>
public sealed class CustomerHappyState : Behaviour
{
    /// <summary>The customer's popup.</summary>
    [SerializeField] private CustomerPopup? _popup;
    /// <summary>Shortest time the happy popup shows, in seconds.</summary>
    [SerializeField] private float _popupDurationMin = 1.5f;
    /// <summary>Longest time the happy popup shows, in seconds.</summary>
    [SerializeField] private float _popupDurationMax = 2.5f;

    public void Configure(CustomerPopup popup, float popupDurationMin, float popupDurationMax)
    {
        _popup = popup;
        _popupDurationMin = popupDurationMin;
        _popupDurationMax = popupDurationMax;
    }

    protected override void OnEnable()
    {
        if (_popup is null) return;
        _popup.Hide();
        _popup.Show(CustomerRandom.Range(Context, _popupDurationMin, _popupDurationMax), MoodIconType.Happy);
    }

    protected override void OnDisable() => _popup?.Hide();
}
