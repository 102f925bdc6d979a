/*
 * Dresses an already populated scene with moving things and leaves the frame-by-frame work to the
 * components it attaches. The runner comes first because the follow camera needs its transform.
 * Objects are found by name or component among the scene's root objects: a capsule and a ground
 * are optional, a camera is not. The key toggle works later and separately, finding the overview
 * camera again by its name, so no reference is kept between the calls.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Splines;

namespace Saltmere.Desktop.TestScene;

/// <summary>
/// Motion in the test scene: the capsule runs a loop with a procedural run cycle whose steps kick up dust, a
/// follow camera frames it (C blends to an overview camera and back), and a pickup hops with a click.
/// </summary>
internal static class MotionShowcase
{
    private const string OverviewName = "Overview Cam";

    public static void Build(Scene scene)
    {
        var runner = BuildRunner(scene);
        BuildCameras(scene, runner);
        BuildPickup(scene);
    }

    /// <summary>C toggles the overview camera; the brain blends to it and back.</summary>
    public static void ToggleOverview(EngineContext context)
    {
        // Looks only at root objects of the active scene; with no scene, no such object or no
        // virtual camera on it, the key does nothing.
        if (context.Scenes.ActiveScene?.RootObjects.FirstOrDefault(o => o.Name == OverviewName)?.GetComponent<VirtualCamera>() is { } overview)
            overview.Enabled = !overview.Enabled;
    }

    private static Transform BuildRunner(Scene scene)
    {
        var runner = scene.CreateGameObject("Runner");
        // Takes over the scene's capsule when there is one; otherwise an empty object without a
        // renderer fills its place, which the null check on the renderer allows for.
        var body = scene.RootObjects.FirstOrDefault(o => o.Name == "Capsule") ?? scene.CreateGameObject("Capsule");
        body.Name = "Body";
        // The body now travels with the runner, so its renderer can't stay marked as static.
        if (body.GetComponent<MeshRenderer>() is { } bodyRenderer) bodyRenderer.IsStatic = false;
        body.Transform.SetParent(runner.Transform, worldPositionStays: false);
        // Both feet share this one material, so a change to it shows on both.
        var feet = new Material(new Color(0.35f, 0.2f, 0.45f));
        var left = Part(runner.Transform, "FootL", MeshFactory.Box(0.18f), feet);
        var right = Part(runner.Transform, "FootR", MeshFactory.Box(0.18f), feet);

        var path = scene.CreateGameObject("Running Loop").AddComponent<SplinePath>();
        // Six points at height 0; closed joins the last back to the first, so looping has no jump
        // at the seam.
        path.SetPoints([new(-1.5f, 0f, 5.5f), new(1.5f, 0f, 7f), new(5f, 0f, 4.5f), new(5f, 0f, -2f), new(1.5f, 0f, -4.5f), new(-0.8f, 0f, 0.5f)], closed: true);
        var follower = runner.AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = 2.2f;
        follower.WrapMode = SplineWrapMode.Loop;
        follower.PlayOnStart = true;

        runner.AddComponent<Animator>().Controller = RunCycle.Controller();
        var dust = runner.AddComponent<DustOnStep>();
        // DustOnStep skips the puff when the particle system or the foot is null, so all three
        // references are set here.
        dust.Dust = DustSystem(scene);
        dust.LeftFoot = left;
        dust.RightFoot = right;
        return runner.Transform;
    }

    private static ParticleSystem DustSystem(Scene scene)
    {
        var dust = scene.CreateGameObject("Dust").AddComponent<ParticleSystem>();
        // Nothing plays by itself: the particles come from DustOnStep, which emits 6 at each step.
        dust.PlayOnAwake = false;
        // One system serves both feet and is moved to the foot that landed; world space leaves
        // earlier puffs where they were.
        dust.SimulationSpace = ParticleSimulationSpace.World;
        dust.Shape = ParticleShapeType.Hemisphere;
        dust.ShapeRadius = 0.15f;
        dust.StartLifetime = new ParticleRange(0.4f, 0.7f);
        dust.StartSpeed = new ParticleRange(0.6f, 1.4f);
        dust.StartSize = new ParticleRange(0.08f, 0.16f);
        dust.StartColor = new ParticleColorRange(new Color(0.85f, 0.78f, 0.6f), new Color(0.7f, 0.62f, 0.48f));
        dust.GravityModifier = 0.25f;
        dust.SizeOverLifetimeEnd = 1.8f;
        dust.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        var floor = scene.RootObjects.FirstOrDefault(o => o.Name == "Ground");
        if (floor is not null) dust.SetCollisionPlane(0, floor.Transform);
        return dust;
    }

    private static void BuildCameras(Scene scene, Transform runner)
    {
        // Throws when no root object carries a camera, so the scene needs one before Build is
        // called.
        var camera = scene.RootObjects.First(o => o.GetComponent<Camera>() is not null);
        var brain = camera.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f);
        // Matches cameras by object name and covers one direction: follow to overview takes 1.5 s,
        // while the way back falls to the default 1 s.
        brain.CustomBlends.Add(new CustomCameraBlend("Follow Cam", OverviewName, new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1.5f)));

        var overview = scene.CreateGameObject(OverviewName);
        // Copies the pose the scene gave its camera, so the overview shows that starting view.
        overview.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        var overviewCamera = overview.AddComponent<VirtualCamera>();
        overviewCamera.Priority = 20;
        // Starts off so the follow camera frames the scene first; ToggleOverview flips this flag
        // alone.
        overviewCamera.Enabled = false;

        var follow = scene.CreateGameObject("Follow Cam");
        follow.Transform.Rotation = QuaternionEx.Euler(38f, 20f, 0f);
        var followCamera = follow.AddComponent<VirtualCamera>();
        followCamera.Follow = runner;
        var framing = follow.AddComponent<FramingFollow>();
        framing.CameraDistance = 9f;
        framing.TrackedObjectOffset = new Vector3(0f, 0.8f, 0f);
        framing.Damping = 0.4f;
        follow.AddComponent<CameraNoise>().AmplitudeGain = 0.5f;
        follow.AddComponent<ImpulseListener>();
    }

    private static void BuildPickup(Scene scene)
    {
        var pickup = scene.CreateGameObject("Pickup");
        // Same point as the first of PickupHopper's spots, whose first hop heads for the second;
        // change both together.
        pickup.Transform.Position = new Vector3(2f, 0.3f, -1f);
        var renderer = pickup.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(0.5f);
        renderer.Material = new Material(new Color(1f, 0.82f, 0.15f));
        pickup.AddComponent<AudioSource>();
        // PickupHopper looks up this source and the audio source on its own object when it lands,
        // so both belong on the pickup.
        var shake = pickup.AddComponent<ImpulseSource>();
        shake.Amplitude = 0.15f;
        pickup.AddComponent<PickupHopper>().Click = AudioClip.Synthesize("Click", new SoundSynthDescription
        {
            Waveform = SynthWaveform.Square, Frequency = 1400f, EndFrequency = 700f, Duration = 0.07f,
            Attack = 0.002f, Decay = 0.02f, Sustain = 0.4f, Release = 0.03f, Volume = 0.5f,
        });
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, worldPositionStays: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part.Transform;
    }
}
