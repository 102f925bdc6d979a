/*
 * Checks that the animation proxy passes its inputs on to whichever skin is set and brings that
 * skin's flags and steps back out. The constructor places one proxy in a headless scene; each test
 * sets a skin on it, drives it through the proxy's setters and, where a clip has to advance, steps
 * the host. A recording skin shows the order and repetition of calls, while villager skins built
 * from the template show flags, layer weights and clip events. xUnit builds a new instance for
 * each case, so no proxy state carries over from one test to the next.
 */
using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Player.Tools;
using R3;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The animation proxy over exchangeable skins, and the skins' own animations, in a scene of their own.</summary>
public sealed class SkinAnimationsProxyTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;
    private readonly CharacterSkinAnimationsProxy _proxy;

    public SkinAnimationsProxyTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Proxy");
        _proxy = _scene.CreateGameObject("Player").AddComponent<CharacterSkinAnimationsProxy>();
        _host.Step(1);
    }

    public void Dispose() => _host.Shutdown();

    /// <summary>A skin whose animations note every call.</summary>
    private sealed class RecordingAnimations : Component, ICharacterAnimations
    {
        /// <summary>
        /// Each entry holds the method's name and its argument, so one list comparison checks
        /// order, values and repeats together.
        /// </summary>
        public List<string> Calls { get; } = [];
        /// <summary>
        /// The three flags stay false and the steps stream completes without a value, so this skin
        /// feeds nothing back to the proxy.
        /// </summary>
        public ReadOnlyReactiveProperty<bool> IsChoppingSweepActiveProp { get; } = new ReactiveProperty<bool>(false);
        public ReadOnlyReactiveProperty<bool> IsChoppingSweepTrailActiveProp { get; } = new ReactiveProperty<bool>(false);
        public ReadOnlyReactiveProperty<bool> IsVacuumingActiveProp { get; } = new ReactiveProperty<bool>(false);
        public Observable<Vector3> StepsAsObservable => Observable.Empty<Vector3>();
        public void SetRunning(bool value) => Calls.Add($"Running {value}");
        public void SetChopping(bool value) => Calls.Add($"Chopping {value}");
        public void SetRunPower(float value) => Calls.Add($"RunPower {value}");
        public void SetVacuuming(bool value) => Calls.Add($"Vacuuming {value}");
        public void SetVehicleUfo(bool value) => Calls.Add($"VehicleUfo {value}");
        public void ActivateToolKindLayers(CharacterToolKind kind) => Calls.Add($"Layers {kind}");
    }

    [Fact]
    public void A_new_skin_receives_every_input_in_order_and_an_unchanged_value_reaches_it_once()
    {
        // The inputs go in before any skin exists, so the proxy has to remember them until
        // SetSkin.
        _proxy.SetRunning(true);
        _proxy.SetChopping(true);
        _proxy.SetRunPower(0.5f);
        _proxy.ActivateToolKindLayers(CharacterToolKind.Chopping);
        var skin = RecordingSkin(out var calls);

        _proxy.SetSkin(skin);
        // This repeats the value the skin already has; were it passed on, the list would end in a
        // seventh entry.
        _proxy.SetRunning(true);

        // Vacuuming and VehicleUfo were not set above, yet they arrive as False: a new skin is
        // given the defaults as well as the changed inputs.
        Assert.Equal(["Running True", "Chopping True", "Vacuuming False", "VehicleUfo False", "RunPower 0.5", "Layers Chopping"], calls);
    }

    [Fact]
    public void The_sweep_flag_follows_the_current_skin_and_starts_false_on_a_new_one()
    {
        var first = Skin();
        _proxy.SetSkin(first);
        _proxy.SetChopping(true);
        // The flag rises from the chop clip's own sweep event, so time must pass: 0.35 s is 21
        // frames, enough to reach the sweep but not its end.
        _host.StepSeconds(0.35f);
        Assert.True(_proxy.IsChoppingSweepActiveProp.CurrentValue);

        var second = Skin();
        _proxy.SetSkin(second);
        // No frame is stepped after the swap, so the first skin's true must be dropped within
        // SetSkin itself, while the chop request is already on the new animator.
        Assert.False(_proxy.IsChoppingSweepActiveProp.CurrentValue);
        Assert.True(second.Animations is CharacterAnimations { Animator: { } animator } && animator.GetBool(CharacterAnimatorParameters.IsChopping));

        // SetChopping is not called again; the request carried over is enough for the second skin
        // to reach its own sweep.
        _host.StepSeconds(0.35f);
        Assert.True(_proxy.IsChoppingSweepActiveProp.CurrentValue);
    }

    [Fact]
    public void A_sweep_that_starts_while_chopping_is_not_requested_does_not_count()
    {
        var skin = Skin();
        _proxy.SetSkin(skin);
        SweepStart(skin);

        Assert.False(_proxy.IsChoppingSweepActiveProp.CurrentValue);
    }

    /// <summary>
    /// None expects the same weights as Chopping, so the chop pair is also the resting state.
    /// </summary>
    [Theory]
    [InlineData(CharacterToolKind.None, 1f, 0f)]
    [InlineData(CharacterToolKind.Chopping, 1f, 0f)]
    [InlineData(CharacterToolKind.Vacuuming, 0f, 1f)]
    [InlineData(CharacterToolKind.VacuumingSuper, 0f, 1f)]
    public void A_tool_kind_weights_in_its_own_layer_pair_and_out_the_other(CharacterToolKind kind, float chopLayers, float vacuumLayers)
    {
        var skin = Skin();
        _proxy.SetSkin(skin);
        // Starting from the vacuum layers makes the None and Chopping cases prove that the vacuum
        // pair is weighted out, not merely left at zero.
        _proxy.ActivateToolKindLayers(CharacterToolKind.Vacuuming);
        _proxy.ActivateToolKindLayers(kind);

        var animator = ((CharacterAnimations)skin.Animations!).Animator!;
        // Layers 1 and 2 are the chop pair, 3 and 4 the vacuum pair; Chopping must read 1, 1, 0,
        // 0. Layer 0 is not checked.
        Assert.Equal([chopLayers, chopLayers, vacuumLayers, vacuumLayers], Enumerable.Range(1, 4).Select(animator.GetLayerWeight));
    }

    [Fact]
    public void Ending_the_vacuum_clears_its_active_flag_at_once()
    {
        var skin = Skin();
        _proxy.SetSkin(skin);
        _proxy.SetVacuuming(true);
        _proxy.ActivateToolKindLayers(CharacterToolKind.Vacuuming);
        _host.StepSeconds(0.5f);
        Assert.True(_proxy.IsVacuumingActiveProp.CurrentValue);

        // The check follows without a step, so the flag cannot be left to fall with a later frame
        // or clip event.
        _proxy.SetVacuuming(false);

        Assert.False(_proxy.IsVacuumingActiveProp.CurrentValue);
    }

    [Fact]
    public void The_run_cycle_reports_both_feet_on_the_steps_stream()
    {
        var skin = Skin();
        var steps = new List<Vector3>();
        // Subscribing before a skin is set requires the proxy's stream to pick up the steps of a
        // skin that comes later.
        _proxy.StepsAsObservable.Subscribe(steps.Add);
        _proxy.SetSkin(skin);
        _proxy.SetRunning(true);
        _proxy.SetRunPower(1f);

        _host.StepSeconds(CharacterClips.RunLength * 2f);

        // Two feet over two cycles make four steps; one either way is allowed for a step that
        // falls at the edge of the stretch.
        Assert.InRange(steps.Count, 3, 5);
    }

    /// <summary>
    /// The list handed out is the component's own, so calls made after this method returns still
    /// show up in it.
    /// </summary>
    private PlayerCharacterSkin RecordingSkin(out List<string> calls)
    {
        var go = _scene.CreateGameObject("RecordingSkin");
        var animations = go.AddComponent<RecordingAnimations>();
        calls = animations.Calls;
        var skin = go.AddComponent<PlayerCharacterSkin>();
        skin.Configure(animations, go.Transform, go.AddComponent<Engine.Particles.ParticleSystem>(), new GameObject("Regular"), new GameObject("Super"));
        return skin;
    }

    /// <summary>
    /// Each call instantiates another copy under the proxy, which lets a test swap between two
    /// separate skins.
    /// </summary>
    private PlayerCharacterSkin Skin() =>
        GameObject.Instantiate(PlayerSkinTemplates.BuildVillager().GetComponent<PlayerCharacterSkin>()!, _proxy.Transform);

    // What the chop clip calls at its sweep, called here while no chop is requested.
    private static void SweepStart(PlayerCharacterSkin skin) =>
        typeof(CharacterAnimations).GetMethod(CharacterAnimations.ChopSweepStartEvent,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(skin.Animations, null);
}
