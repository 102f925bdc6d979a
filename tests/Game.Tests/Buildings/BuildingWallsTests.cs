using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The tall buildings by the start cells are solid: the character walking at one stops at its walls.</summary>
public sealed class BuildingWallsTests
{
    [Fact]
    public void The_character_walking_from_the_front_into_the_windmill_stays_outside_its_body()
    {
        using var game = new BuildingsGameRun();
        var target = game.Placed<GeneratorState>();
        game.Player.Transform.Position = target.Transform.Position + new Vector3(0f, 0f, -2.6f);
        game.Run.StepFrames(2);
        var start = game.Player.Transform.Position;

        var deepest = BodyFootprint.DeepestWhileHolding(game.Run, game.Player.Transform, target.Transform, 2f, Key.W);

        Assert.True(game.Player.Transform.Position.Z > start.Z + 0.3f, "The character never walked towards the building.");
        Assert.InRange(deepest, 0f, 0.1f);
    }

    /// <summary>From 2.6 units off the barn's centre on each side, steering straight at it, then aslant along the wall.</summary>
    [Theory]
    [InlineData(0f, -2.6f, Key.W)]
    [InlineData(0f, -2.6f, Key.W, Key.D)]
    [InlineData(0f, 2.6f, Key.S)]
    [InlineData(0f, 2.6f, Key.S, Key.A)]
    [InlineData(-2.6f, 0f, Key.D)]
    [InlineData(-2.6f, 0f, Key.D, Key.S)]
    [InlineData(2.6f, 0f, Key.A)]
    [InlineData(2.6f, 0f, Key.A, Key.W)]
    public void The_character_steering_into_the_barn_from_any_side_stops_at_its_walls(float offsetX, float offsetZ, params Key[] keys)
    {
        using var game = new BuildingsGameRun();
        var barn = game.Placed<BuildingBarnState>().Transform;
        var outward = Vector3.Normalize(new Vector3(offsetX, 0f, offsetZ));
        game.Player.Transform.Position = barn.Position + new Vector3(offsetX, 0f, offsetZ);
        game.Run.StepFrames(2);
        var startDistance = Vector3.Dot(game.Player.Transform.Position - barn.Position, outward);

        var deepest = BodyFootprint.DeepestWhileHolding(game.Run, game.Player.Transform, barn, 2f, keys);

        var endDistance = Vector3.Dot(game.Player.Transform.Position - barn.Position, outward);
        Assert.True(endDistance < startDistance - 0.3f, "The character never walked towards the barn.");
        Assert.InRange(deepest, 0f, 0.1f);
    }
}
