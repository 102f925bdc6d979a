/*
 * Checks that TimedEffectCopies gives overlapping plays separate copies and reuses each one once
 * its lifetime has passed. The copies keep no clock of their own: Play is told the current time,
 * and ReturnDue, called here after every frame, takes back those that are due. Each test therefore
 * plays, steps the scene, and looks at which copies are active, free or new.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.Pools;

public sealed class TimedEffectCopiesTests : IDisposable
{
    private const float Lifetime = 1f;
    private readonly PoolScene _scene = new();
    private readonly TimedEffectCopies _copies = new(Lifetime);
    private readonly GameObject _template = PoolScene.Template("Chips");

    public TimedEffectCopiesTests()
    {
        var particles = _template.AddComponent<ParticleSystem>();
        // The particles would run for three seconds, longer than the one-second lifetime, so a
        // copy that comes back on time does so by the lifetime and not because its particles
        // ended.
        particles.Loop = false;
        particles.Duration = 3f;
        particles.StartLifetime = 3f;
    }

    public void Dispose() => _scene.Dispose();

    private double Now => _scene.Host.Context.Time.TimeAsDouble;

    private GameObject PlayAndStep(float seconds)
    {
        var copy = _copies.Play(_template, _scene.Root, Now);
        Step(seconds);
        return copy;
    }

    private void Step(float seconds)
    {
        for (var frame = _scene.Host.FramesFor(seconds); frame > 0; frame--)
        {
            _scene.Host.Step();
            _copies.ReturnDue(Now);
        }
    }

    [Fact]
    public void Plays_that_overlap_get_copies_of_their_own_and_later_plays_reuse_them_once_their_time_is_up()
    {
        // The plays start at 0, 0.4 and 0.8 seconds and the clock then reads 1.2. The first copy
        // was due at 1.0 and is off; the others are due at 1.4 and 1.8 and are still on.
        var first = new[] { PlayAndStep(0.4f), PlayAndStep(0.4f), PlayAndStep(0.4f) };
        Assert.Equal(3, first.Distinct().Count());
        Assert.False(first[0].ActiveSelf);
        Assert.All(first.Skip(1), copy => Assert.True(copy.ActiveSelf));
        Step(Lifetime);
        Assert.Equal(3, _copies.FreeCount);

        // At this spacing the first copy is back before the fourth play starts, so three copies
        // are enough for all six.
        var later = Enumerable.Range(0, 6).Select(_ => PlayAndStep(0.4f)).ToList();

        Assert.All(later, copy => Assert.Contains(copy, first));
        Assert.Equal(3, _copies.CopiesMade);
        Assert.All(first, copy => Assert.Same(_scene.Root, copy.Transform.Parent));
    }

    [Fact]
    public void A_reused_copy_starts_its_particles_afresh_without_those_of_its_last_play()
    {
        var copy = _copies.Play(_template, _scene.Root, Now);
        var particles = copy.GetComponent<ParticleSystem>()!;
        // These particles outlive the copy's lifetime, so they would still be there at the next
        // play if it did not clear them.
        particles.Emit(5);
        Step(Lifetime + 0.1f);
        Assert.False(copy.ActiveSelf);

        Assert.Same(copy, _copies.Play(_template, _scene.Root, Now));

        Assert.Equal(0, particles.ParticleCount);
        Assert.True(particles.IsAlive());
    }

    [Fact]
    public void A_copy_destroyed_while_it_plays_is_forgotten_and_the_next_play_makes_another()
    {
        var copy = _copies.Play(_template, _scene.Root, Now);
        copy.Destroy();
        // The destroyed copy's time runs out during these frames, and it must not be counted as
        // free.
        Step(Lifetime + 0.1f);
        Assert.Equal(0, _copies.FreeCount);

        var next = _copies.Play(_template, _scene.Root, Now);

        Assert.NotSame(copy, next);
        Assert.True(next.ActiveSelf);
    }
}
