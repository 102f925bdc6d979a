/*
 * Checks how keys, pointer and wheel become the input state of a frame. The tests script their
 * input on a source plugged into a test world, then step the world; the context's input shows the
 * change only after that step. Further steps show which states last one frame and which last until
 * release.
 */
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Input;

public sealed class InputSystemTests
{
    /// <summary>
    /// Diagonals are scaled to length 1, so W with D gives 0.7071 on both axes. Up and W count as
    /// one direction: added up, they would tilt the Left row to about (-0.45, 0.89).
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Up, Key.W, Key.Left }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void Steering_keys_give_a_full_length_stick_value(Key[] keys, float x, float y)
    {
        var (world, input) = Scripted();
        foreach (var key in keys) input.HoldKey(key);

        world.Step();

        var joystick = world.Context.Input.Joystick;
        Assert.Equal(x, joystick.KeyboardValue.X, 5);
        Assert.Equal(y, joystick.KeyboardValue.Y, 5);
        // W with S cancels to a zero stick yet still counts as activity, so activity cannot be
        // derived from the stick value.
        Assert.Equal(keys.Length > 0, world.Context.Input.IsPlayerActive);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("pointer moved", false)]
    [InlineData("tap within a frame", true)]
    [InlineData("wheel", true)]
    [InlineData("enter held", true)]
    [InlineData("panel above the game", true)]
    public void The_player_counts_as_active_for_any_press_key_or_wheel_and_for_input_a_panel_took(string what, bool active)
    {
        var (world, input) = Scripted();
        world.Step();
        switch (what)
        {
            case "pointer moved": input.MovePointer(new Vector2(300f, 200f)); break;
            // Press and release both arrive before the step, so the pointer is already up when the
            // frame reads it, and the press must still count.
            case "tap within a frame": input.PressPointer(new Vector2(10f, 10f)); input.ReleasePointer(); break;
            case "wheel": input.Scroll(1f); break;
            case "enter held": input.HoldKey(Key.Enter); break;
            case "panel above the game": input.UseInputElsewhere(); break;
        }

        world.Step();

        Assert.Equal(active, world.Context.Input.IsPlayerActive);
        world.Step();
        // Only the held key carries activity into a further frame; a tap, the wheel and input
        // taken by a panel last for one.
        Assert.Equal(what == "enter held", world.Context.Input.IsPlayerActive);
    }

    [Fact]
    public void A_drag_wins_over_the_keyboard_while_it_is_tracked()
    {
        var (world, input) = Scripted();
        input.HoldKey(Key.D);
        world.Step();
        var joystick = world.Context.Input.Joystick;

        // The drag value comes back at its own half length, not stretched to 1 as keyboard
        // steering is.
        Assert.Equal(new Vector2(0f, 0.5f), joystick.Combine(dragging: true, new Vector2(0f, 0.5f)));
        Assert.Equal(Vector2.UnitX, joystick.Combine(dragging: false, Vector2.Zero));
    }

    [Fact]
    public void Presses_releases_and_keys_last_one_frame_and_holds_last_until_released()
    {
        var (world, input) = Scripted();
        // A delegate rather than a stored value, so that each assertion reads the pointer state of
        // the latest frame.
        var pointer = () => world.Context.Input.Pointer;

        input.PressPointer(new Vector2(10f, 20f));
        input.HoldKey(Key.Space);
        world.Step();
        Assert.Equal((true, true, false), (pointer().WentDown, pointer().Held, pointer().WentUp));
        Assert.True(world.Context.Input.GetKeyDown(Key.Space));
        Assert.True(world.Context.Input.IsPlayerActive);

        input.MovePointer(new Vector2(15f, 20f));
        world.Step();
        // Delta is the movement since the previous frame: 15 - 10 = 5 on x.
        Assert.Equal((false, true, new Vector2(5f, 0f)), (pointer().WentDown, pointer().Held, pointer().Delta));
        Assert.False(world.Context.Input.GetKeyDown(Key.Space));
        Assert.True(world.Context.Input.GetKey(Key.Space));

        input.ReleasePointer();
        input.ReleaseKey(Key.Space);
        world.Step();
        Assert.Equal((false, false, true), (pointer().WentDown, pointer().Held, pointer().WentUp));
        Assert.True(world.Context.Input.GetKeyUp(Key.Space));
        // The frame that reports the releases no longer counts as active, although GetKeyUp and
        // WentUp are true in it.
        Assert.False(world.Context.Input.IsPlayerActive);
    }

    private static (TestWorld World, ScriptedInputSource Input) Scripted()
    {
        var world = new TestWorld();
        var input = new ScriptedInputSource();
        world.Context.Input.Source = input;
        return (world, input);
    }
}
