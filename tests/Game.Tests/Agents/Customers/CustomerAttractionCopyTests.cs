using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Tests.Map;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The carousel shows each rider by a copy of its body, kept when the ride ends and shown again for later riders of its kind.</summary>
public sealed class CustomerAttractionCopyTests
{
    private const int WarmRides = 4;
    private const int Rides = 10;

    [Fact]
    public void A_warm_rider_sits_down_in_a_kept_copy_that_looks_like_it_without_allocating()
    {
        using var map = new MapGameRun(openSpawnerTiles: true);
        // The way from the village to the fair, then the fair itself.
        foreach (var cell in new Vector2Int[] { new(5, 5), new(5, 6), new(6, 6), new(6, 7), new(7, 6) })
            map.UnlockByFlag(cell);
        // A rider sits down when its in animation ends: the bytes from the start of the customers' handling of that
        // end to the news that it sits. A customer's mark is its first handler from its second visit on, as the visit
        // hands its own anew at every visit.
        long markedAt = 0;
        var marked = new HashSet<Customer>();
        Action mark = () => markedAt = GC.GetAllocatedBytesForCurrentThread();
        var seats = new List<(long Bytes, GameObject Copy, string Mismatch)>();
        map.Messages.Receive<CustomerInteractIdleStartMessage>().Subscribe(m =>
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - markedAt;
            var first = marked.Add(m.Customer);
            if (first) m.Customer.Animations.OnInteractionInFinished += mark;
            if (m.Interactable.GetComponent<CustomerInteractablePlaceholders>() is not { } placeholders) return;
            var copy = placeholders.GetPlaceholder(m.Customer).Children.Last(c => c.GameObject.ActiveSelf).GameObject;
            seats.Add((first ? -1 : bytes, copy, Mismatch(m.Customer.Skin!.Transform, copy.Transform, m.Customer.Animations.InteractItem)));
        });

        Assert.True(map.Run.Host.StepUntil(() => seats.Count >= Rides, map.Run.Host.FramesFor(900f)));

        Assert.All(seats, seat => Assert.Equal("", seat.Mismatch));
        var warm = seats.Skip(WarmRides).Where(seat => seat.Bytes >= 0).ToList();
        Assert.NotEmpty(warm);
        Assert.All(warm, seat => Assert.Contains(seats.Take(WarmRides), earlier => earlier.Copy == seat.Copy));
        Assert.All(warm, seat => Assert.Equal(0, seat.Bytes));
    }

    // Where the copy does not show what the skin shows: a part the skin shows missing or off, another pose or material.
    // The attraction's item is taken in hand just after the copy is made, so no copy holds it.
    private static string Mismatch(Transform skin, Transform copy, GameObject? heldAfter)
    {
        if (skin.LocalPosition != copy.LocalPosition || skin.LocalRotation != copy.LocalRotation || skin.LocalScale != copy.LocalScale)
            return $"{skin.GameObject.Name}: pose";
        if (skin.GetComponent<MeshRenderer>() is { } renderer
            && (copy.GetComponent<MeshRenderer>() is not { } copied || copied.Material != renderer.Material || copied.Enabled != renderer.Enabled))
            return $"{skin.GameObject.Name}: look";
        var shownCopies = copy.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        var shown = skin.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject != heldAfter).ToList();
        if (shown.Count != shownCopies.Count) return $"{skin.GameObject.Name}: {shown.Count} parts shown, {shownCopies.Count} in the copy";
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].GameObject.Name != shownCopies[i].GameObject.Name) return $"{shown[i].GameObject.Name}: {shownCopies[i].GameObject.Name} in the copy";
            var inner = Mismatch(shown[i], shownCopies[i], heldAfter);
            if (inner != "") return inner;
        }
        return "";
    }
}
