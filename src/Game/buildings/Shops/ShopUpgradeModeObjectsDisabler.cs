/*
 * Drives the active state of the marked objects from the inverse of the upgrade-mode flag.
 * Construct must supply the service before Start, which subscribes to it until the component is
 * destroyed.
 */
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Hides the objects a designer marked while shop upgrade mode is on.</summary>
public sealed class ShopUpgradeModeObjectsDisabler : Behaviour
{
    [SerializeField] private GameObject[] _targetGos = [];

    private ShopUpgradeModeActivationService _upgradeModeActivationService = null!;

    public GameObject[] TargetGos { get => _targetGos; set => _targetGos = value; }

    public void Construct(ShopUpgradeModeActivationService upgradeModeActivationService) =>
        _upgradeModeActivationService = upgradeModeActivationService;

    protected override void Start() =>
        _upgradeModeActivationService.IsUpgradeModeActiveProp.Subscribe(isActive =>
        {
            // Subscribing delivers the current value at once, so objects already go active at
            // Start if the mode is off.
            foreach (var go in _targetGos) go.SetActive(!isActive);
        }).RegisterTo(DestroyCancellationToken);
}
