/*
 * Checks how attractions hand out their places and how the service offers them by radius. A helper
 * builds each attraction with real child transforms as places, ties it to the one shared service
 * and puts its root in the host's active scene, making that scene on first use. The test then
 * fills, frees and switches off attractions and asks the service again after each change.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerInteractableTests
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly CustomerInteractableService _service = new();

    [Fact]
    public void An_attraction_with_all_places_taken_is_not_offered_until_a_place_is_freed()
    {
        var attraction = Attraction(new Vector3(0f, 0f, 0f), places: 2);
        var far = Attraction(new Vector3(20f, 0f, 0f), places: 1);

        Assert.Equal([attraction], _service.GetFreeInteractablesInRadius(Vector3.Zero, 5f));
        var first = attraction.OccupyClosestPlace(new Vector3(1f, 0f, 0f));
        // The places stand at x = 0 and x = 1, so from (1, 0, 0) the second is nearest at distance
        // 0. With it taken, the same request falls back to the first.
        Assert.Same(attraction.Places[1], first);
        var second = attraction.OccupyClosestPlace(new Vector3(1f, 0f, 0f));
        Assert.Same(attraction.Places[0], second);
        Assert.Null(attraction.OccupyClosestPlace(Vector3.Zero));
        Assert.Empty(_service.GetFreeInteractablesInRadius(Vector3.Zero, 5f));

        attraction.FreePlace(first);
        Assert.Equal([attraction], _service.GetFreeInteractablesInRadius(Vector3.Zero, 5f));
        far.GameObject.SetActive(false);
        // The far attraction stands 20 units away, well inside 50, so only its inactive object
        // keeps it out of the result.
        Assert.Equal([attraction], _service.GetFreeInteractablesInRadius(Vector3.Zero, 50f));
    }

    private CustomerInteractable Attraction(Vector3 at, int places)
    {
        var root = new GameObject("Attraction");
        root.Transform.Position = at;
        var attraction = root.AddComponent<CustomerInteractable>();
        attraction.Construct(_service);
        for (var i = 0; i < places; i++)
        {
            var place = new GameObject("Place" + i);
            place.Transform.SetParent(root.Transform, false);
            place.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            attraction.Places.Add(place.Transform);
        }
        (_host.Context.Scenes.ActiveScene ?? _host.Context.Scenes.CreateScene("Attractions")).AddRootObject(root);
        return attraction;
    }
}
