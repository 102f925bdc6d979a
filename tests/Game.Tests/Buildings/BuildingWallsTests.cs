using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The windmill by the start cells is solid: the character walking at it stops at its walls.</summary>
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
}
