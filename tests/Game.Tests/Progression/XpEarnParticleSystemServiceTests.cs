/*
 * Steps a small scene by hand and checks when the experience flight commits the additions it
 * carries. The constructor builds the cameras, the bar and an inactive particle template, then
 * spawns the service. Most tests pass Emit a list of disposables that log their index and the
 * scene time into _commits when disposed, step the host, and compare that list with the number of
 * particle children. The last theory goes through LevelProgressProvider and the broker instead and
 * reads the reserve amount.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tweens;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// The experience flight in a small scene: a world camera looking north, a UI camera and canvas with a level bar,
/// particles that live 0.5 s, released every 0.2 s.
/// </summary>
public sealed class XpEarnParticleSystemServiceTests : IDisposable
{
    private readonly ProgressionRig _rig = new();
    private readonly XpEarnParticleSystemService _service;
    private readonly List<(int Index, float Time)> _commits = [];

    public XpEarnParticleSystemServiceTests()
    {
        var worldCamera = _rig.Scene.CreateGameObject("WorldCamera").AddComponent<Camera>();
        var uiCamera = _rig.Scene.CreateGameObject("UiCamera").AddComponent<Camera>();
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        _rig.Scene.AddRootObject(canvas.GameObject);
        var bar = RectTransform.Create("LevelBarFill", canvas);
        var fill = bar.GameObject.AddComponent<Image>();
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0.5f;

        var template = new GameObject("XpParticle");
        template.SetActive(false);
        template.AddComponent<ParticleSystem>();
        // A rate of zero leaves the release of particles to the service, whose interval is the
        // 0.2f passed to Setup below.
        var ps = template.GetComponent<ParticleSystem>()!;
        (ps.Loop, ps.PlayOnAwake, ps.StartLifetime, ps.StartSpeed, ps.RateOverTime) = (false, false, 0.5f, 0f, 0f);
        template.AddComponent<ParticleSystemAttractor>().ParticleSystem = ps;

        _rig.BuildScope(binder => binder.Bind<WorldAndUiCameraSetup>().FromInstance(new WorldAndUiCameraSetup(worldCamera, uiCamera)));
        _service = _rig.Spawn<XpEarnParticleSystemService>("XpFlight",
            s => s.Setup(fill, new ParticleSystemAttractorParameters(Ease.Linear, Ease.Linear, 0.5f), template, 0.2f));
    }

    /// <summary>
    /// The time is read inside the callback, so an entry holds the moment of disposal, not of
    /// creation.
    /// </summary>
    private List<IDisposable> Additions(int count) =>
        Enumerable.Range(0, count).Select(i => (IDisposable)new Commit(() => _commits.Add((i, _rig.Host.Context.Time.Time)))).ToList();

    /// <summary>
    /// Counts children by the template's name as a prefix. Particles that have finished still
    /// count, which is what lets the reuse test see them.
    /// </summary>
    private int Units => _service.Transform.Children.Count(c => c.GameObject.Name.StartsWith("XpParticle", StringComparison.Ordinal));

    [Fact]
    public void Each_addition_commits_when_its_particle_dies_one_interval_after_the_one_before()
    {
        _service.Emit(new Vector3(0f, 0f, 10f), Additions(5));

        _rig.Host.StepSeconds(2f);

        // Releases at 0, 0.2, 0.4, 0.6 and 0.8 s plus a life of 0.5 s put the deaths at about 0.5
        // to 1.3 s, well inside the 2 s run.
        Assert.Equal([0, 1, 2, 3, 4], _commits.Select(c => c.Index));
        Assert.All(_commits.Zip(_commits.Skip(1)), pair => Assert.Equal(0.2f, pair.Second.Time - pair.First.Time, 0.05f));
        Assert.InRange(_commits[0].Time, 0.45f, 0.6f);
    }

    [Fact]
    public void A_second_flight_reuses_the_particles_of_the_first()
    {
        _service.Emit(Vector3.Zero, Additions(3));
        _rig.Host.StepSeconds(2f);
        Assert.Equal(3, Units);

        _service.Emit(Vector3.Zero, Additions(3));
        _rig.Host.StepSeconds(2f);

        // Six commits with still only three children: the second flight added no particle of its
        // own.
        Assert.Equal((3, 6), (Units, _commits.Count));
    }

    [Fact]
    public void A_flight_ended_with_the_service_leaves_the_rest_pending()
    {
        _service.Emit(Vector3.Zero, Additions(5));
        // At 0.6 s the first particle (0.5 s) has died and the second (0.7 s) has not, so exactly
        // one commit is due before the service goes.
        _rig.Host.StepSeconds(0.6f);

        _service.GameObject.Destroy();
        _rig.Host.StepSeconds(2f);

        Assert.Single(_commits);
    }

    [Fact]
    public void No_additions_fly_nothing()
    {
        _service.Emit(Vector3.Zero, []);
        _rig.Host.StepSeconds(1f);

        Assert.Equal((0, 0), (Units, _commits.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_flies_its_experience_only_while_the_debug_option_turns_particles_on(bool particles)
    {
        var level = _rig.Spawn<LevelProgressProvider>("Level", p => p.XpReserveKind = ProgressionRig.Experience);
        level.XpFlight = _service;
        _rig.Options.AreXpParticlesEnabled = particles;

        _rig.Broker.Publish(new ChangeLevelProgressRequest(new LevelProgressRewardTarget(30, new Vector3(0f, 0f, 10f)), ReserveAddPlacement.CheatEarn));
        // With particles on, the 30 reach the reserve only as the flight commits, so the amount is
        // still 0 here; with them off it is added within Publish.
        Assert.Equal(particles ? 0 : 30, _rig.Amount(ProgressionRig.Experience));

        _rig.Host.StepSeconds(3f);
        Assert.Equal(30, _rig.Amount(ProgressionRig.Experience));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Has no guard against a second Dispose, so an addition disposed twice would show up as an
    /// extra entry in _commits.
    /// </summary>
    private sealed class Commit(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}
