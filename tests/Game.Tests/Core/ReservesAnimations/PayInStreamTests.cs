/*
 * Checks how a pay-in stream's emission rate follows its speed curve, when the stream's object
 * returns to its pool, and how many particles a player burst shows. Stream asks the factory of a
 * TransactionScene for a handle aimed at the spot, and the scene's Stream property then finds the
 * pooled object under the player. Tests move the handle's clock by calling OnUpdate, while
 * particles age as the host steps.
 */
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Utils;
using static Brindlewick.Saltmere.Tests.Core.Reserves.ReservesFixture;

namespace Brindlewick.Saltmere.Tests.Core.ReservesAnimations;

public sealed class PayInStreamTests : IDisposable
{
    private readonly TransactionScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ReservesTransactionParticleSystemHandle Stream(ValueCurve curve) => _scene.Factory.CreateHandle(
        new ReserveTransactionParticleSystemParameters(Coins, _scene.Player, new WorldPointAttractionTargetProvider(_scene.Spot.Position), curve));

    [Theory]
    [InlineData(30f, 10f)]
    [InlineData(4f, 4f)]
    public void The_stream_emits_at_the_curve_speed_but_never_more_than_ten_a_second(float speed, float rate)
    {
        // One update of 1 s lands on the last key, so the curve speed is the row's own: 30 is held
        // to 10 and 4 passes unchanged.
        using var stream = Stream(new ValueCurve(new ValueCurve.Key(0f, 1f), new ValueCurve.Key(1f, speed)));
        stream.Play();

        stream.OnUpdate(1f);

        Assert.Equal(rate, _scene.Stream!.ParticleSystem!.RateOverTime);
        Assert.Equal(1f, stream.PlayTime);
    }

    [Fact]
    public void A_stopped_stream_goes_back_to_the_pool_only_after_disposal_and_its_last_particle()
    {
        var stream = Stream(ValueCurve.Constant(10f));
        var streamObject = _scene.Stream!.GameObject;
        stream.Play();
        _scene.Host.StepSeconds(0.3f);

        stream.Stop();
        _scene.Host.StepSeconds(0.1f);
        Assert.True(_scene.Stream!.HasAliveParticles);
        _scene.Host.StepSeconds(1f);
        Assert.False(_scene.Stream!.HasAliveParticles);
        // With the particles gone the object still hangs active under the player, so stopping
        // alone does not return it.
        Assert.Same(_scene.Player, streamObject.Transform.Parent);
        Assert.True(streamObject.ActiveSelf);

        stream.Dispose();
        // A second push to the pool would make both pops below give the same object.
        stream.Dispose();

        Assert.False(streamObject.ActiveSelf);
        Assert.Same(streamObject, _scene.Pool.Pop(Coins));
        Assert.NotSame(streamObject, _scene.Pool.Pop(Coins));
        Assert.Throws<ObjectDisposedException>(stream.Play);
    }

    [Fact]
    public void A_flying_stream_is_returned_after_its_last_particle_dies()
    {
        var stream = Stream(ValueCurve.Constant(10f));
        var streamObject = _scene.Stream!.GameObject;
        stream.Play();
        _scene.Host.StepSeconds(0.3f);

        stream.Dispose();
        Assert.True(_scene.Stream!.HasAliveParticles);
        // Emission ends at about 0.3 s and a particle lives 0.5 s, so the youngest outlives this
        // 0.2 s step but not the next 0.5 s.
        _scene.Host.StepSeconds(0.2f);
        Assert.True(streamObject.ActiveSelf);
        _scene.Host.StepSeconds(0.5f);

        Assert.False(streamObject.ActiveSelf);
    }

    [Theory]
    [InlineData(50, 10)]
    [InlineData(2, 2)]
    public void The_player_burst_shows_at_most_ten_particles(int amount, int particles)
    {
        using var scene = new ParticleScene();
        var burst = scene.Scene.CreateGameObject("Player").AddComponent<PlayerReserveConsumeParticlesService>();
        burst.Construct(scene.Service);

        burst.Emit(Coins, amount, ParticleScene.Target);

        Assert.Equal(particles, burst.FlightSourceRoot.GetComponentInChildren<Brindlewick.Engine.Particles.ParticleSystem>()!.ParticleCount);
    }
}
