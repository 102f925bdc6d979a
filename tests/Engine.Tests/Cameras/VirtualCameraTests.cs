/*
 * Steps a small test world holding a camera brain and one virtual camera, then reads the outcome
 * from the brain's transform rather than from the virtual camera. The tests add a component to the
 * camera's game object (framing, path dolly, noise or impulse listener), set its inputs and step
 * the world. The brain's pose changes during a step, so assertions follow a step made after the
 * last change of input.
 */
using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Splines;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Cameras;

public sealed class VirtualCameraTests
{
    /// <summary>
    /// A step advances a quarter of a second, so four steps make one second; the impulse test
    /// relies on this.
    /// </summary>
    private readonly TestWorld _world = new(frameDelta: 0.25f);

    private (CameraBrain Brain, VirtualCamera Camera) SpawnLive(string name = "Follow")
    {
        var brain = _world.Spawn<CameraBrain>("WorldCamera");
        var camera = _world.Spawn<VirtualCamera>(name);
        return (brain, camera);
    }

    [Fact]
    public void A_follow_camera_frames_the_target_from_its_distance_along_its_own_view()
    {
        var (brain, camera) = SpawnLive();
        var player = _world.Spawn("Player").Transform;
        player.Position = new Vector3(3f, 0f, 3f);
        camera.Follow = player;
        // Pitching by 90 degrees points the view straight down, so backing away from the target
        // means going up. The framed point is (3,0,3) + (0,0,1) = (3,0,4), and 10 units back along
        // the view gives (3,10,4). An offset taken in camera space would have given (3,9,3)
        // instead.
        camera.Transform.Rotation = Mathematics.QuaternionEx.Euler(90f, 0f, 0f);
        var framing = camera.GameObject.AddComponent<FramingFollow>();
        framing.CameraDistance = 10f;
        framing.TrackedObjectOffset = new Vector3(0f, 0f, 1f);

        _world.Step();

        Assert.True(Vector3.Distance(new Vector3(3f, 10f, 4f), brain.Transform.Position) < 1e-4f);
        // Distance and target change together and one step must reach the new pose exactly, so
        // this also checks that the framing does not lag with its default settings: (0,0,0) +
        // (0,0,1) raised by 20 is (0,20,1).
        framing.CameraDistance = 20f;
        player.Position = Vector3.Zero;
        _world.Step();
        Assert.True(Vector3.Distance(new Vector3(0f, 20f, 1f), brain.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_dolly_camera_sits_on_its_path_at_its_position_and_looks_at_its_target()
    {
        var (brain, camera) = SpawnLive("Sweep");
        var path = _world.Spawn<SplinePath>("Track");
        path.SetPoints([Vector3.Zero, new Vector3(10f, 0f, 0f)], kind: SplineKind.Linear);
        var dolly = camera.GameObject.AddComponent<PathDolly>();
        dolly.Path = path;
        dolly.PositionUnits = PathUnits.Normalized;
        // Normalized units run over the whole path, so 0.3 of a straight track 10 long lands at
        // (3,0,0). The target at (3,0,5) is then straight ahead along +Z.
        dolly.PathPosition = 0.3f;
        var lookAt = _world.Spawn("LookAt").Transform;
        lookAt.Position = new Vector3(3f, 0f, 5f);
        camera.LookAt = lookAt;

        _world.Step();

        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), brain.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, brain.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Noise_wobbles_the_view_and_zero_gain_stills_it()
    {
        var (brain, camera) = SpawnLive("Drone");
        var noise = camera.GameObject.AddComponent<CameraNoise>();
        noise.PositionAmplitude = new Vector3(1f);
        var positions = new HashSet<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            _world.Step();
            positions.Add(brain.Transform.Position);
        }

        noise.AmplitudeGain = 0f;
        _world.Step();

        // More than four distinct positions in eight steps is enough to prove movement while
        // tolerating some repeats.
        Assert.True(positions.Count > 4);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
    }

    [Fact]
    public void An_impulse_shakes_listening_cameras_and_dies_away()
    {
        var (brain, camera) = SpawnLive("Player");
        camera.GameObject.AddComponent<ImpulseListener>();
        var source = _world.Spawn<ImpulseSource>("Chop");
        source.Duration = 1f;
        source.Frequency = 1.5f;
        _world.Step();

        source.GenerateImpulse();
        _world.Step();
        var shaken = brain.Transform.Position;
        // With the step above, five quarter-second steps have passed since the impulse, 1.25
        // seconds against a duration of 1, so it must have expired and left the active list.
        _world.Step(4);

        Assert.NotEqual(Vector3.Zero, shaken);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
        Assert.Equal(0, _world.Context.Cameras.Impulses.ActiveCount);
    }
}
