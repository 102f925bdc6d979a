/*
 * Sets each listed renderer's Enabled to the inverse of the upgrade-mode flag and leaves its
 * object active, so other components and children there carry on. Construct must run before Start,
 * whose subscription ends with the component.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Switches off the renderers a designer marked while shop upgrade mode is on.</summary>
public sealed class ShopUpgradeModeRenderersDisabler : Behaviour
{
    [SerializeField] private MeshRenderer[] _targetRenderers = [];

    private ShopUpgradeModeActivationService _upgradeModeActivationService = null!;

    public MeshRenderer[] TargetRenderers { get => _targetRenderers; set => _targetRenderers = value; }

    public void Construct(ShopUpgradeModeActivationService upgradeModeActivationService) =>
        _upgradeModeActivationService = upgradeModeActivationService;

    protected override void Start() =>
        _upgradeModeActivationService.IsUpgradeModeActiveProp.Subscribe(isActive =>
        {
            // The array is read on each change, so one assigned later counts from the next change.
            foreach (var renderer in _targetRenderers) renderer.Enabled = !isActive;
        }).RegisterTo(DestroyCancellationToken);
}
