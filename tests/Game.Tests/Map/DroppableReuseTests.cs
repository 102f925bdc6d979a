using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Sdk.Ads.Simulation;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The default game's drops near the player take pickups kept switched off: one of each kind made with the scene,
/// and those that have popped, instead of new copies.
/// </summary>
public sealed class DroppableReuseTests
{
    private static readonly Vector2Int Meadow = new(3, 3);
    private static readonly DroppablesGroupId NearPlayer = new("NearPlayer", "bf6cfe60-ad20-4b25-abb0-7bf1228c4981");

    [Fact]
    public void A_popped_pickup_is_dropped_again_as_new_at_the_next_drop_of_its_kind_and_a_warm_drop_allocates_nothing()
    {
        // Scripted ads never load, so no interstitial stops the game in the minutes the turn takes.
        using var map = new MapGameRun(adMode: AdSimulationMode.Scripted);
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var manager = map.Run.Context.Scenes.FindObjectsOfType<DroppablesManager>().Single();
        // Every kind the groups drop has its copy kept, switched off, from the scene's start.
        var kinds = map.Run.Content.Get<DroppablesData>().Groups.SelectMany(g => g.Items).Select(i => i.DroppableTemplate).Distinct().Count();
        var keptAtStart = map.Run.Context.Scenes.FindObjectsOfType<Droppable>(includeInactive: true);
        Assert.Equal((kinds, kinds), (manager.KeptCount, keptAtStart.Count));
        Assert.DoesNotContain(keptAtStart, d => d.GameObject.ActiveInHierarchy);
        map.Run.StepSeconds(50f);
        map.Payments.ConsumeReserveAmount(Meadow, 10);

        // The group drops its items in turn: the first item to come round again comes as the copy that popped.
        var copies = new Dictionary<string, Droppable>();
        Droppable? second = null;
        for (var drop = 0; drop < 10 && second is null; drop++)
        {
            var droppable = NextDrop(map);
            if (copies.TryGetValue(droppable.GameObject.Name, out var earlier))
            {
                Assert.Same(earlier, droppable);
                second = droppable;
                break;
            }
            // The first drop of a kind is the copy kept for it, not a new one.
            Assert.Contains(droppable, keptAtStart);
            copies[droppable.GameObject.Name] = droppable;
            Assert.True(map.Run.Host.StepUntil(() => OnMap(map) is null, map.Run.Host.FramesFor(15f)));
            Assert.False(droppable.GameObject.ActiveInHierarchy);
            Assert.Equal(kinds, manager.KeptCount);
        }
        Assert.NotNull(second);
        Assert.Equal(kinds - 1, manager.KeptCount);
        Assert.Equal((0f, false, false), (second.Transform.LocalScale.X, second.IsResting, second.IsUsed));
        var offset = second.Transform.Position - player.Transform.Position;
        Assert.Equal(4f, new Vector2(offset.X, offset.Z).Length(), 1);
        Assert.True(map.Run.Host.StepUntil(() => second.IsResting, map.Run.Host.FramesFor(5f)));
        map.Run.StepSeconds(1f);
        Assert.Equal(1f, second.Transform.LocalScale.X);
        Assert.True(map.Run.Host.StepUntil(() => OnMap(map) is null, map.Run.Host.FramesFor(15f)));

        // Once warm, with the cooldown over, a drop takes a kept copy and allocates nothing.
        map.Run.Host.SkipTime(61f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = manager.TryDrop(NearPlayer, player.Transform.Position);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotNull(again);
        Assert.Contains(again, copies.Values);
        Assert.Equal((0L, kinds - 1), (allocated, manager.KeptCount));
    }

    private static Droppable NextDrop(MapGameRun map)
    {
        Assert.True(map.Run.Host.StepUntil(() => OnMap(map) is not null, map.Run.Host.FramesFor(60f)));
        return OnMap(map)!;
    }

    private static Droppable? OnMap(MapGameRun map) => map.Run.Context.Scenes.FindObjectsOfType<Droppable>().SingleOrDefault();
}
