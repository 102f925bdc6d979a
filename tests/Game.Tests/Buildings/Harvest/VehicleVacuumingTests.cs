/*
 * Assembles a vehicle with its own vacuum in a bare scene and lets the host alone drive it, with
 * no call to the core from the test. A fake target put into the reach must be drained while the
 * vehicle lives and have its view stopped once the vehicle is destroyed.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>A vehicle's vacuum: it works as soon as something capable is in its reach and stops the views it leaves behind.</summary>
public sealed class VehicleVacuumingTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    public void Dispose() => _host.Shutdown();

    [Fact]
    public void A_vehicle_vacuums_whatever_is_capable_in_its_reach_and_destroying_it_stops_their_views()
    {
        var scene = _host.Context.Scenes.CreateScene("Vehicle");
        var vehicle = scene.CreateGameObject("Vehicle");
        // The vehicle stays inactive while it is put together, so that Configure has supplied the
        // reach and the mouth before activation.
        vehicle.SetActive(false);
        var reach = scene.CreateGameObject("Reach").AddComponent<CharacterCapableVacuumablesTrigger>();
        reach.Transform.SetParent(vehicle.Transform);
        var mouth = scene.CreateGameObject("Mouth").Transform;
        mouth.SetParent(vehicle.Transform);
        var vacuum = vehicle.AddComponent<PlayerCharacterVehicleVacuuming>();
        vacuum.Configure(reach, hpPerSecond: 10f, mouth, particlesView: null, sound: null);
        vehicle.SetActive(true);
        _host.Step(1);

        var school = new FakeVacuumable();
        reach.CapableInteractables.Add(school);
        _host.Step(5);
        Assert.True(vacuum.Core!.IsVacuumingProp.CurrentValue);
        Assert.True(school.IsViewPlaying);
        // Needed beside the check below, which would pass on an empty list. Each drain is 10 ×
        // 0.02 = 0.2.
        Assert.NotEmpty(school.Drains);
        Assert.All(school.Drains, d => Assert.Equal(0.2f, d, 5));

        vehicle.Destroy();
        _host.Step(1);

        Assert.False(school.IsViewPlaying);
    }
}
