/*
 * Checks two camera parts against numbers worked out by hand. The follow distance is tested in the
 * full game with a constant input added to the motion registry, while the listener's place needs
 * only a bare host with a camera and two components. Both step time first and then compare where
 * things settled.
 */
using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Player.Input;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The follow camera pulling back while running, and the audio listener on the camera's line of sight.</summary>
public sealed class CameraPiecesTests
{
    private sealed class FixedInput : IMotionInput
    {
        public Vector2 InputValue { get; set; }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.03f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_follow_distance_settles_between_rest_and_full_run_by_the_run_power(float joystick, float share)
    {
        using var game = new PlayerGameRun();
        var settings = game.Run.Content.Get<PlayerCharacterSettings>();
        game.Run.Launch!.GameplayScope!.Resolve<MotionInputRegistry>().AddInput(new FixedInput { InputValue = new Vector2(0f, joystick) });

        // The distance eases towards its goal, so it is read only after it has had time to settle.
        game.Run.StepSeconds(4f);

        // Linear between the two settings: a share of 0.5 lands halfway, and a joystick of 0.03 is
        // too small to run and stays at rest.
        var expected = settings.CameraDistanceAtRest + (settings.CameraDistanceAtFullRun - settings.CameraDistanceAtRest) * share;
        Assert.Equal(expected, game.Find<FramingFollow>().CameraDistance, 0.05f);
    }

    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(-10f, 25f)]
    public void The_listener_sits_where_the_view_meets_the_ground_or_the_fallback_distance_ahead(float pitch, float distanceAhead)
    {
        var host = new HeadlessHost(1f / 60f);
        var scene = host.Context.Scenes.CreateScene("Listener");
        var camera = scene.CreateGameObject("Camera").Transform;
        camera.Position = new Vector3(3f, 10f, -2f);
        camera.Rotation = QuaternionEx.Euler(pitch, 0f, 0f);
        var listener = scene.CreateGameObject("Listener").AddComponent<AudioListener>();
        scene.CreateGameObject("Positioner").AddComponent<AudioListenerPositioner>().Configure(listener, 25f, camera);

        host.Step(1);

        // Straight down from a height of 10 the view meets the ground at (3, 0, -2). Pitched 10
        // degrees upwards it never does, so the listener goes 25 units along the view.
        var expected = pitch == 90f ? new Vector3(3f, 0f, -2f) : camera.Position + camera.Forward * distanceAhead;
        Assert.True(Vector3.Distance(expected, listener.Transform.Position) < 0.01f, $"{listener.Transform.Position}");
        host.Shutdown();
    }
}
