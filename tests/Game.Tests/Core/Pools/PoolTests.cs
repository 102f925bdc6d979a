/*
 * Checks three kinds of pool and the timed effect that two of the tests play. The keyed pool,
 * built by PoolScene, returns the object pushed last; the plain Pool returns the one added first;
 * FactoryPool matches copies to templates by their pool id. Time moves only when a test steps the
 * scene's host, so durations and allocations are measured over a known number of frames.
 */
using Brindlewick.Saltmere.Tests.Core.Reserves;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.Pools;

public sealed class PoolTests : IDisposable
{
    private readonly PoolScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Two objects are out at once, so the second pop has nothing to reuse and makes another copy.
    /// They go back as made, then second, and must come out as second, then made.
    /// </summary>
    [Fact]
    public void A_keyed_pool_makes_a_copy_when_it_keeps_none_and_gives_back_kept_objects_last_in_first_out()
    {
        var pool = _scene.ReservePool((ReservesFixture.Coins, PoolScene.Template("Coin")));

        var made = pool.Pop(ReservesFixture.Coins);
        Assert.Same(pool.Transform, made.Transform.Parent);
        var second = pool.Pop(ReservesFixture.Coins);
        pool.Push(ReservesFixture.Coins, made);
        pool.Push(ReservesFixture.Coins, second);

        Assert.False(made.ActiveSelf);
        Assert.Same(second, pool.Pop(ReservesFixture.Coins));
        Assert.Same(made, pool.Pop(ReservesFixture.Coins));
        Assert.True(made.ActiveSelf);
    }

    [Fact]
    public void A_pushed_object_hangs_under_the_pool_where_it_stood()
    {
        var pool = _scene.ReservePool((ReservesFixture.Coins, PoolScene.Template("Coin")));
        var flying = pool.Pop(ReservesFixture.Coins);
        // The object is first moved out from under the pool, so the push has a parent to change.
        // Its world position has to survive that change, or it would jump on screen.
        flying.Transform.SetParent(_scene.Root, worldPositionStays: false);
        flying.Transform.Position = new System.Numerics.Vector3(3f, 1f, 2f);

        pool.Push(ReservesFixture.Coins, flying);

        Assert.Same(pool.Transform, flying.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 2f), flying.Transform.Position);
    }

    [Fact]
    public void A_key_without_a_binding_is_refused_by_name()
    {
        var pool = _scene.ReservePool((ReservesFixture.Coins, PoolScene.Template("Coin")));

        var error = Assert.Throws<KeyNotFoundException>(() => pool.Pop(ReservesFixture.Wood));

        Assert.Equal($"Can't find {ReservesFixture.Wood} binding", error.Message);
    }

    /// <summary>
    /// For id 1 the order is "a", then "c", passing over "b", which has id 2. A third request finds
    /// nothing left and gives null, as does id 7, which was never added.
    /// </summary>
    [Fact]
    public void A_pool_gives_out_instances_of_an_id_first_in_first_out()
    {
        var pool = new Pool<Poolable>();
        pool.Add(new Poolable(1, "a"));
        pool.Add(new Poolable(2, "b"));
        pool.Add(new Poolable(1, "c"));

        Assert.Equal(["a", "c", null], new[] { pool.Retrieve(1), pool.Retrieve(1), pool.Retrieve(1) }.Select(p => p?.Name));
        Assert.Null(pool.Retrieve(7));
    }

    [Fact]
    public void A_factory_pool_reuses_a_given_back_copy_of_an_id_it_never_handed_out()
    {
        var factory = _scene.Scope.Resolve<FactoryPool<VfxPoolableObject>>();
        var template = Effect(poolId: 4);
        // This copy comes straight from the scope and from a separate template. All it shares with
        // the one used below is pool id 4, so only the id can link them.
        var loose = _scene.Scope.InstantiateTemplate(Effect(poolId: 4), _scene.Root);

        factory.Dispose(loose, usePool: true);

        Assert.False(loose.GameObject.ActiveSelf);
        Assert.Same(loose, factory.Create(template, usePool: true));
        Assert.True(loose.GameObject.ActiveSelf);
        Assert.NotSame(loose, factory.Create(template, usePool: false));
    }

    [Fact]
    public void An_effect_finishes_after_its_duration_of_game_time_and_waits_while_the_game_is_paused()
    {
        var effect = _scene.Scope.InstantiateTemplate(Effect(poolId: 1), _scene.Root);
        var finished = 0;
        effect.OnFinish += _ => finished++;
        // The template is inactive and so is its copy, so the effect's time starts to run here.
        effect.GameObject.SetActive(true);

        _scene.Host.StepSeconds(1f);
        _scene.Host.Context.Time.TimeScale = 0f;
        // These five seconds of frames run at time scale zero and must add nothing. The effect
        // sees 1 second before them and 1.1 after, so it finishes between 1 and 2.1 seconds of
        // game time.
        _scene.Host.StepSeconds(5f);
        Assert.Equal(0, finished);
        _scene.Host.Context.Time.TimeScale = 1f;
        _scene.Host.StepSeconds(1.1f);

        Assert.Equal(1, finished);
        Assert.False(effect.Particles!.IsEmitting);
    }

    [Fact]
    public void A_new_copy_s_first_play_allocates_nothing_after_its_start_through_its_finish()
    {
        var template = Effect(poolId: 1);
        // Its particles emit none: a new copy's particle storage grows as they come, which is the particles' own.
        template.Particles!.RateOverTime = 0f;
        var finished = 0;
        Action<VfxPoolableObject> onFinish = effect =>
        {
            finished++;
            // Switching the copy off lets the next Play switch it on again as a fresh start, which
            // the second warm-up play depends on.
            effect.GameObject.SetActive(false);
        };
        // From the frame after a copy is switched on (and started) through its finish.
        long Play(VfxPoolableObject effect)
        {
            effect.GameObject.SetActive(true);
            _scene.Host.Step(1);
            // The count is taken after one frame, which leaves the cost of switching on and
            // starting outside the measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _scene.Host.StepSeconds(2.5f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // An earlier copy's plays warm the frame waits they share.
        var warm = _scene.Scope.InstantiateTemplate(template, _scene.Root);
        warm.OnFinish += onFinish;
        Play(warm);
        Play(warm);
        var copy = _scene.Scope.InstantiateTemplate(template, _scene.Root);
        copy.OnFinish += onFinish;

        Assert.Equal(0L, Play(copy));
        // Two warm-up plays and the measured one make three finishes. Without this check, a play
        // that never reached its end could pass as free of allocations.
        Assert.Equal(3, finished);
    }

    /// <summary>
    /// The particles do not play on awake, so it is left to the effect to start them. The template
    /// stays inactive, and a test must switch each copy on itself or have the factory do it.
    /// </summary>
    private static VfxPoolableObject Effect(int poolId)
    {
        var template = PoolScene.Template("Effect");
        var particles = template.AddComponent<Brindlewick.Engine.Particles.ParticleSystem>();
        particles.PlayOnAwake = false;
        var effect = template.AddComponent<VfxPoolableObject>();
        effect.PoolId = poolId;
        effect.Particles = particles;
        return effect;
    }

    /// <summary>
    /// The name tells apart two entries with the same id, which the order test needs.
    /// </summary>
    private sealed record Poolable(int PoolId, string Name) : IPoolable;
}
