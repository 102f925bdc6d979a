using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The tall buildings by the start cells are solid: the character walking at one stops at its walls.</summary>
public sealed class BuildingWallsTests
{
    [Theory]
    [InlineData("Barn", Key.W)]
    [InlineData("Barn", Key.W, Key.D)]
    [InlineData("Windmill", Key.W)]
    [InlineData("Windmill", Key.W, Key.A)]
    public void The_character_walking_from_the_front_into_a_building_stays_outside_its_body(string building, params Key[] keys)
    {
        using var game = new BuildingsGameRun();
        Component target = building == "Barn" ? game.Placed<BuildingBarnState>() : game.Placed<GeneratorState>();
        game.Player.Transform.Position = target.Transform.Position + new Vector3(0f, 0f, -2.6f);
        game.Run.StepFrames(2);
        var start = game.Player.Transform.Position;

        var deepest = BodyFootprint.DeepestWhileHolding(game.Run, game.Player.Transform, target.Transform, 2f, keys);

        Assert.True(game.Player.Transform.Position.Z > start.Z + 0.3f, "The character never walked towards the building.");
        Assert.InRange(deepest, 0f, 0.1f);
    }
}
