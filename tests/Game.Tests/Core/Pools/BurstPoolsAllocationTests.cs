using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Core.Pools;

/// <summary>
/// The pools of the reserve and product bursts make their copies with the scene: as many of each kind in the air at
/// once as a busy map has find them kept, so none is copied in a steady frame.
/// </summary>
public sealed class BurstPoolsAllocationTests
{
    // The most of one kind the full map has had out at once, and a little more.
    private const int ReserveBursts = 8;
    private const int ProductBursts = 6;

    [Fact]
    public void Every_kind_s_copies_made_ahead_fly_at_once_without_a_new_copy_or_a_byte()
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var reserves = scope.Resolve<ReserveAttractedParticleSystemService>();
        var products = scope.Resolve<ProductAttractedParticleSystemService>();
        var source = run.ActiveScene!.CreateGameObject("Source").Transform;
        var target = new TransformAttractionTargetProvider(run.ActiveScene!.CreateGameObject("Target").Transform);
        var pools = new Component[] { reserves.TemplatePool!, products.TemplatePool! };
        int Copies() => pools.Sum(pool => pool.Transform.ChildCount);
        var copies = Copies();
        var reserveKinds = reserves.TemplatePool!.Bindings;
        var productKinds = products.TemplatePool!.Bindings;

        long FlyAll()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // By index: a foreach over the read-only lists would box their enumerators.
            for (var kind = 0; kind < reserveKinds.Count; kind++)
                for (var i = 0; i < ReserveBursts; i++)
                    reserves.Emit(new AttractedParticleSystemParameters<ReserveKind>(reserveKinds[kind].Key!, source, target, 5));
            for (var product = 0; product < productKinds.Count; product++)
                for (var i = 0; i < ProductBursts; i++)
                    products.Emit(new AttractedParticleSystemParameters<ProductId>(productKinds[product].Key!, source, target, 5));
            run.StepSeconds(3f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        FlyAll();
        Assert.Equal(copies, Copies());
        AutoSaveWarmUp.Run(run);
        Assert.Equal((0L, copies), (FlyAll(), Copies()));
    }
}
