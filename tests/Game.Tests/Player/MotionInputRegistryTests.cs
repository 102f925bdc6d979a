/*
 * Tests the registry on its own, without a game: fixed inputs go in, and the combined value is
 * read back. That value is the mean of the registered inputs, or zero while a block is open.
 */
using System.Numerics;
using Brindlewick.Saltmere.Player.Input;

namespace Brindlewick.Saltmere.Tests.Player;

public sealed class MotionInputRegistryTests
{
    private sealed class FixedInput(float x, float y) : IMotionInput
    {
        public Vector2 InputValue { get; set; } = new(x, y);
    }

    [Theory]
    [InlineData(new float[0], 0f, 0f)]
    [InlineData(new[] { 1f, 0f, 0f, 0f }, 0.5f, 0f)]
    [InlineData(new[] { 0.6f, 0.8f }, 0.6f, 0.8f)]
    [InlineData(new[] { 1f, 0f, -1f, 0f, 0f, 0.9f }, 0f, 0.3f)]
    public void The_registry_reads_the_mean_of_its_inputs_idle_ones_counting_as_zero(float[] values, float x, float y)
    {
        var registry = new MotionInputRegistry();
        // The array holds x and y in pairs: (1, 0), (-1, 0) and (0, 0.9) average to (0, 0.3). An
        // empty array must give zero.
        for (var i = 0; i < values.Length; i += 2) registry.AddInput(new FixedInput(values[i], values[i + 1]));

        var value = registry.CalculateInputValue();

        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    [Fact]
    public void An_input_added_twice_counts_once_and_removing_an_absent_one_does_nothing()
    {
        var registry = new MotionInputRegistry();
        var input = new FixedInput(1f, 0f);
        registry.AddInput(input);
        registry.AddInput(input);
        // The idle input exposes double counting: the mean is 1/2, but would be 2/3 if the first
        // input counted twice.
        registry.AddInput(new FixedInput(0f, 0f));
        registry.RemoveInput(new FixedInput(1f, 1f));

        Assert.Equal(new Vector2(0.5f, 0f), registry.CalculateInputValue());
    }

    [Fact]
    public void Blocks_hold_the_joystick_at_zero_until_each_is_released_once()
    {
        var registry = new MotionInputRegistry();
        registry.AddInput(new FixedInput(0f, 1f));
        var first = registry.CreateBlock();
        var second = registry.CreateBlock();

        first.Dispose();
        // Releasing the same block again must not use up the second one's hold.
        first.Dispose();
        Assert.Equal(Vector2.Zero, registry.CalculateInputValue());

        second.Dispose();
        Assert.Equal(new Vector2(0f, 1f), registry.CalculateInputValue());
    }
}
