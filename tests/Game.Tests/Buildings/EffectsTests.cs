/*
 * Runs the spawner, the floating prop and the windmill's proximity effect through real engine
 * frames, or by direct calls where no frame is needed. The first test owns a bare headless host
 * and counts child objects as time advances; the second samples a height function without a host;
 * the third moves the character in a full game run. Time passes only when a test steps it, so the
 * checks sit at exact ages.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Effects;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The one-shot effect spawner and the floating prop on a headless engine at 60 frames a second.</summary>
public sealed class EffectsTests
{
    [Fact]
    public void Two_plays_make_two_copies_each_removed_after_its_own_lifetime()
    {
        var host = new HeadlessHost();
        var scene = host.Context.Scenes.CreateScene("Effects");
        var spawner = scene.CreateGameObject("Spawner").AddComponent<OneShotFxSpawner>();
        spawner.FxTemplate = new GameObject("Fx");
        host.Step();

        spawner.Play();
        host.StepSeconds(1f);
        spawner.Play();
        Assert.Equal(2, spawner.Transform.ChildCount);

        // The first copy is now 2.05 s old and gone, the second 1.05 s old and still there; one
        // more second takes the second past the same age.
        host.StepSeconds(1.05f);
        Assert.Equal(1, spawner.Transform.ChildCount);
        host.StepSeconds(1f);
        Assert.Equal(0, spawner.Transform.ChildCount);
    }

    [Fact]
    public void With_its_defaults_the_prop_floats_between_heights_of_0_4_and_0_6()
    {
        var prop = new GameObject("Prop").AddComponent<BoosterGiverVehicleUFO>();
        // Samples 0 to 3.99 s in steps of 0.01 s, enough to meet both extremes within the rounding
        // of the checks.
        var heights = Enumerable.Range(0, 400).Select(i => prop.HeightAt(i * 0.01f)).ToList();

        Assert.Equal(0.6f, heights.Max(), 3);
        Assert.Equal(0.4f, heights.Min(), 2);
    }

    [Fact]
    public void Walking_up_to_the_windmill_copies_its_puff_once_and_plays_the_same_copy_again_on_the_next_visit()
    {
        using var game = new BuildingsGameRun();
        var decor = game.Placed<DecorPlayerTriggerEnterFx>();

        game.StandAt(decor.PlayerTrigger!);
        var copy = decor.FxCopy;
        Assert.NotNull(copy);
        game.GoHome();
        game.StandAt(decor.PlayerTrigger!);

        Assert.Same(copy, decor.FxCopy);
        Assert.True(copy!.GetComponent<Brindlewick.Engine.Particles.ParticleSystem>()!.IsPlaying);
    }
}
