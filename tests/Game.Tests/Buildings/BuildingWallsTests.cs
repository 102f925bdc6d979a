/*
 * Puts the player a short way from a building in a headless game, holds movement keys for two
 * seconds and checks how deep the character got into the building's body.
 * BodyFootprint.DeepestWhileHolding drives the walk and returns the depth, which may reach 0.1 at
 * most. Both tests also require that the character came at least 0.3 closer, because one that
 * never moved would show no depth either. The start is read after two stepped frames, so progress
 * is measured from where the character stands then, not from the position set by hand.
 */
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The buildings by the start cells are solid: the character walking at one stops at its walls.</summary>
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

    /// <summary>From 2.6 units off a building's body on each side, steering straight at it, then aslant along the wall.</summary>
    [Theory]
    [InlineData("Barn", 0f, -2.6f, Key.W)]
    [InlineData("Barn", 0f, -2.6f, Key.W, Key.D)]
    [InlineData("Barn", 0f, 2.6f, Key.S)]
    [InlineData("Barn", 0f, 2.6f, Key.S, Key.A)]
    [InlineData("Barn", -2.6f, 0f, Key.D)]
    [InlineData("Barn", -2.6f, 0f, Key.D, Key.S)]
    [InlineData("Barn", 2.6f, 0f, Key.A)]
    [InlineData("Barn", 2.6f, 0f, Key.A, Key.W)]
    [InlineData("Sawmill", 0f, -2.6f, Key.W)]
    [InlineData("Sawmill", 0f, 2.6f, Key.S)]
    [InlineData("Sawmill", -2.6f, 0f, Key.D)]
    [InlineData("Sawmill", 2.6f, 0f, Key.A)]
    public void The_character_steering_into_a_building_from_any_side_stops_at_its_walls(string building, float offsetX, float offsetZ, params Key[] keys)
    {
        // The sawmill is reached only with the spawner tiles opened; without them Placed would
        // find no ConversionPoint and throw.
        using var game = new BuildingsGameRun(openSpawnerTiles: building == "Sawmill");
        var body = building == "Barn" ? game.Placed<BuildingBarnState>().Transform : game.Placed<ConversionPoint>().Transform.Find("Machine")!;
        // Unit vector from the building towards the player's side: an offset of (-2.6, 0) gives
        // (-1, 0, 0). The dot products below then measure distance along that axis alone, so
        // sliding sideways in the two-key cases does not count as approaching.
        var outward = Vector3.Normalize(new Vector3(offsetX, 0f, offsetZ));
        var centre = body.Position with { Y = 0f };
        game.Player.Transform.Position = centre + new Vector3(offsetX, 0f, offsetZ);
        game.Run.StepFrames(2);
        var startDistance = Vector3.Dot(game.Player.Transform.Position - centre, outward);

        var deepest = BodyFootprint.DeepestWhileHolding(game.Run, game.Player.Transform, body, 2f, keys);

        var endDistance = Vector3.Dot(game.Player.Transform.Position - centre, outward);
        Assert.True(endDistance < startDistance - 0.3f, "The character never walked towards the building.");
        Assert.InRange(deepest, 0f, 0.1f);
    }
}
