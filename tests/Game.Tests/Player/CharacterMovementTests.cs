/*
 * Steers the character in a running game and measures how far it moves and which way it faces.
 * Input comes in two ways: a constant value added straight to the motion registry, or scripted
 * keys and pointer that pass through the game's own input handling. Distances are taken on the
 * ground plane and compared with the move speed from the settings, so tuning that speed does not
 * break the proportional checks.
 */
using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Player.Movement;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The character walking the default game's start cells by the joystick, the keys and a mouse drag.</summary>
public sealed class CharacterMovementTests : IDisposable
{
    private readonly PlayerGameRun _game = new();
    private readonly float _speed;

    public CharacterMovementTests() => _speed = _game.Run.Content.Get<PlayerCharacterSettings>().MoveSpeed;

    public void Dispose() => _game.Dispose();

    private sealed class FixedInput : IMotionInput
    {
        public Vector2 InputValue { get; set; }
    }

    [Theory]
    [InlineData(0.04f, 0f)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0.5f)]
    public void The_character_runs_from_a_joystick_length_of_five_hundredths_at_that_share_of_its_speed(float length, float runPower)
    {
        var facing = _game.Appearance.Transform.Rotation;
        Steer(new Vector2(0f, length));
        var start = _game.PlayerPosition;

        _game.Run.StepSeconds(1f);

        Assert.Equal(runPower, _game.Find<CharacterFreeRoamState>().CalculateRunPower(), 4);
        // After one second the distance equals the share of the speed: at 0.5 the character covers
        // half its move speed. The share is not rescaled above the threshold, so 0.05 gives 0.05.
        Assert.Equal(runPower * _speed, Horizontal(_game.PlayerPosition - start).Length(), 0.05f);
        // Only the idle case keeps its facing; a running character turns to its direction.
        if (runPower == 0f) Assert.Equal(facing, _game.Appearance.Transform.Rotation);
    }

    [Fact]
    public void Up_on_the_stick_with_the_camera_turned_east_runs_and_faces_east()
    {
        var follow = _game.Find<FramingFollow>().Transform;
        follow.Rotation = QuaternionEx.Euler(50f, 90f, 0f);
        // Lets the turned camera take effect before the start position is read.
        _game.Run.StepFrames(1);
        var start = _game.PlayerPosition;
        Steer(new Vector2(0f, 1f));

        _game.Run.StepSeconds(0.5f);

        var moved = Horizontal(_game.PlayerPosition - start);
        Assert.True(moved.X > 2f && MathF.Abs(moved.Z) < 0.05f, $"moved {moved}");
        Assert.Equal(1f, Vector3.Dot(_game.Appearance.Transform.Forward, Vector3.UnitX), 3);
    }

    [Fact]
    public void A_diagonal_on_the_keys_runs_at_full_speed_like_a_full_drag()
    {
        var start = _game.PlayerPosition;

        _game.HoldKeys(0.5f, Key.W, Key.A);

        var moved = Horizontal(_game.PlayerPosition - start);
        // The two keys together must count as length 1. Added up unscaled they would give about
        // 1.41 and a distance well outside the tolerance.
        Assert.Equal(_speed * 0.5f, moved.Length(), 0.1f);
        Assert.True(moved.X < 0f && moved.Z > 0f, $"moved {moved}");
    }

    [Fact]
    public void A_mouse_drag_runs_the_character_and_draws_the_stick_where_the_press_began_which_fades_out_after_the_release()
    {
        var start = _game.PlayerPosition;
        var press = new Vector2(640f, 360f);
        _game.Input.PressPointer(press);
        // The press gets a frame of its own, so the stick's origin is the press point and not the
        // end of the drag.
        _game.Run.StepFrames(1);
        _game.Input.MovePointer(press + new Vector2(400f, 0f));
        _game.Run.StepSeconds(0.5f);

        var joystick = _game.Find<TouchMotionJoystick>();
        // Looks through the children of each root object for one that has the knob below it; Find
        // gives null for the rest.
        var stick = _game.Run.ActiveScene!.RootObjects.SelectMany(o => o.Transform.Children).Select(t => t.Find("StickKnob"))
            .First(t => t is not null)!;
        var image = stick.GetComponent<Brindlewick.Engine.Ui.Image>()!;
        var colour = image.Color;
        Assert.True(stick.GameObject.ActiveInHierarchy);
        // Full deflection puts the stick on the background's rim: 110 of radius less the stick's 44.
        Assert.Equal(new Vector2(66f, 0f), ((Brindlewick.Engine.Ui.RectTransform)stick).AnchoredPosition);
        Assert.True(Horizontal(_game.PlayerPosition - start).X > _speed * 0.4f);

        _game.Input.ReleasePointer();
        // Three frames fall in the middle of the fade: the stick is still active but paler, while
        // the input is already zero.
        _game.Run.StepFrames(3);
        Assert.True(stick.GameObject.ActiveInHierarchy);
        Assert.InRange(image.Color.A, 0.01f, colour.A - 0.01f);
        Assert.Equal(Vector2.Zero, _game.Find<TouchMotionInput>().InputValue);

        // Pressing again mid-fade brings the full colour back at once.
        _game.Input.PressPointer(press);
        _game.Run.StepFrames(1);
        Assert.Equal(colour, image.Color);
        _game.Input.ReleasePointer();
        // Outlasts the fade, after which the stick is deactivated and not merely transparent.
        _game.Run.StepSeconds(0.3f);
        Assert.True(joystick.IsHidden);
        Assert.False(stick.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_motion_block_stops_the_character_facing_its_last_direction()
    {
        // This input stays registered during the block, so only the block can be what stops the
        // character.
        Steer(new Vector2(1f, 0f));
        _game.Run.StepSeconds(0.3f);
        var facing = _game.Appearance.Transform.Forward;
        using (_game.Run.Launch!.GameplayScope!.Resolve<IMotionInputBlockService>().CreateBlock())
        {
            // The stop takes effect within these frames; movement is measured from here on.
            _game.Run.StepFrames(2);
            var stopped = _game.PlayerPosition;
            _game.Run.StepSeconds(0.5f);

            Assert.Equal(0f, Horizontal(_game.PlayerPosition - stopped).Length(), 0.001f);
            Assert.Equal(facing, _game.Appearance.Transform.Forward);
        }
    }

    // East and west of the start row lie the buyable cells (6, 4) and (2, 4): their pay-in spots make them walkable.
    [Theory]
    [InlineData(Key.D, 39f)]
    [InlineData(Key.A, 9f)]
    public void The_character_stops_at_the_edge_of_the_walkable_ground(Key key, float edgeX)
    {
        // The edges fit cells 6 units wide centred at six times their index: 36 + 3 = 39 and 12 -
        // 3 = 9. Six seconds is ample to get there, and the character's centre stays a little
        // short of the edge.
        _game.HoldKeys(6f, key);

        var x = _game.PlayerPosition.X;
        Assert.InRange(MathF.Abs(edgeX - x), 0.2f, 0.6f);
        Assert.InRange(_game.PlayerPosition.Y, -0.05f, 0.05f);
    }

    /// <summary>
    /// The registry averages its inputs, so the value arrives whole only while no other input is
    /// registered: beside one idle input, 0.5 would read as 0.25.
    /// </summary>
    private void Steer(Vector2 value)
    {
        var input = new FixedInput { InputValue = value };
        _game.Run.Launch!.GameplayScope!.Resolve<MotionInputRegistry>().AddInput(input);
    }

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };
}
