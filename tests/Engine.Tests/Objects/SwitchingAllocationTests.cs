using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

/// <summary>Pools switch their objects off and on all the time, so once warm that allocates nothing.</summary>
public sealed class SwitchingAllocationTests
{
    private sealed class Pausing : Behaviour
    {
        public int Updates;

        protected override void Update() => Updates++;

        protected override void OnApplicationPause(bool paused) { }
    }

    [Fact]
    public void Switching_an_object_with_children_off_and_on_allocates_nothing()
    {
        var world = new TestWorld();
        var root = world.Spawn("Pooled");
        var pausing = root.AddComponent<Pausing>();
        var child = world.Spawn("Child");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.AddComponent<Pausing>();
        world.Step();

        // The pause hook never runs in a frame, so its list is never compacted by a pass: switching must not
        // grow it either. The first rounds only warm up: the runtime may still be compiling the switch's methods.
        SwitchRounds(root, 2000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        SwitchRounds(root, 2000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        world.Step();
        Assert.Equal(2, pausing.Updates);
    }

    private static void SwitchRounds(GameObject root, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
    }
}
