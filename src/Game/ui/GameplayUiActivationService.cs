/*
 * Holds shared on/off switches as reactive properties: tutorial steps write them, and HUD elements
 * subscribe and animate to match. A subscriber receives the current value at once, so one that
 * starts after a switch was turned off still begins hidden.
 */
using R3;

namespace Brindlewick.Saltmere.Ui;

/// <summary>The four HUD switches the tutorial turns off and on; all on with every gameplay scene, never saved.</summary>
public sealed class GameplayUiActivationService : IDisposable
{
    private readonly CompositeDisposable _disposable = new();

    public GameplayUiActivationService()
    {
        CustomersCounterActiveProp = new ReactiveProperty<bool>(true).AddTo(_disposable);
        SoftCurrencyCounterActiveProp = new ReactiveProperty<bool>(true).AddTo(_disposable);
        ReserveCountersActiveProp = new ReactiveProperty<bool>(true).AddTo(_disposable);
        AreCustomerSpawnerButtonsActiveProp = new ReactiveProperty<bool>(true).AddTo(_disposable);
    }

    public ReactiveProperty<bool> CustomersCounterActiveProp { get; }
    public ReactiveProperty<bool> SoftCurrencyCounterActiveProp { get; }
    public ReactiveProperty<bool> ReserveCountersActiveProp { get; }
    public ReactiveProperty<bool> AreCustomerSpawnerButtonsActiveProp { get; }

    /// <summary>
    /// Disposes the switches together through the composite they joined in the constructor, which
    /// also completes their subscribers.
    /// </summary>
    public void Dispose() => _disposable.Dispose();
}
