/*
 * Drives the activation service alone and reads its answers through the status property of each
 * coordinate. The status combines a global switch, an exclusive set and a switch per spot. The
 * tests fetch a property once and reread it after each call, so they also prove that it follows
 * later changes.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The tutorial switches of the tiles' pay-in spots and the status each spot reads.</summary>
public sealed class MapTileReservesConsumerActivationServiceTests
{
    private static readonly Vector2Int Chosen = new(2, 3), Other = new(4, 5);

    [Fact]
    public void The_exclusive_set_leaves_only_its_members_active_until_it_is_empty_again()
    {
        using var service = new MapTileReservesConsumerActivationService();
        var other = service.GetActivationStatusProp(Other);

        service.AddExclusiveActivation(Chosen);
        Assert.False(other.CurrentValue);
        Assert.True(service.GetActivationStatusProp(Chosen).CurrentValue);

        service.RemoveExclusiveActivation(Chosen);
        Assert.True(other.CurrentValue);
        // The same coordinate must yield the same instance, so early and late readers share one
        // status.
        Assert.Same(other, service.GetActivationStatusProp(Other));
    }

    [Fact]
    public void The_global_switch_outranks_the_exclusive_set_and_a_spot_switched_off_stays_off_until_switched_on()
    {
        using var service = new MapTileReservesConsumerActivationService();
        var chosen = service.GetActivationStatusProp(Chosen);
        service.AddExclusiveActivation(Chosen);

        service.SetDeactivatedGlobally(true);
        Assert.False(chosen.CurrentValue);
        service.SetDeactivatedGlobally(false);
        Assert.True(chosen.CurrentValue);

        // Chosen is still in the exclusive set here, so membership does not override its own
        // switch.
        service.Deactivate(Chosen);
        Assert.False(chosen.CurrentValue);
        service.Activate(Chosen);
        Assert.True(chosen.CurrentValue);
    }
}
