/*
 * Checks that the real gameplay scene wires its two navigation controllers to the right agent
 * types and that both react to a tile asking to register. The game is started and stepped until
 * both surfaces have mesh data, then a hand-made tile is announced through the project scope's
 * publisher. No frame is stepped after that, so the test relies on both meshes being rebuilt
 * before Publish returns.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Navigation;
using Brindlewick.Saltmere.Map.Navigation;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents;

public sealed class GameplayNavigationTests
{
    [Fact]
    public void The_gameplay_scene_builds_both_meshes_and_rebuilds_them_when_a_tile_asks_to_register()
    {
        using var game = new GameRun().Started();
        Assert.True(game.StepUntilGameplay());
        game.StepFrames(2);
        var scenes = game.Context.Scenes;
        var common = scenes.FindObjectOfType<CommonNavigationController>()!;
        var full = scenes.FindObjectOfType<MapAreaNavigationController>()!;
        var navigation = game.Context.Navigation;
        Assert.Equal(navigation.FindAgentTypeId("Humanoid"), common.NavMeshSurfaces.Single().AgentTypeId);
        Assert.Equal(navigation.FindAgentTypeId("HumanoidFull"), full.NavMeshSurfaces.Single().AgentTypeId);
        Assert.All(new NavigationController[] { common, full }, c => Assert.NotNull(c.NavMeshSurfaces.Single().Data));

        game.Launch!.ProjectScope.Resolve<IPublisher>().Publish(new NavigationTileRegisterRequest(GroundTile(game, common.TilesRoot!)));

        // The tile's ground box tops out at y = 0.1; its centre now lies on both meshes.
        var centre = new Vector3(24f, 0.1f, 24f);
        foreach (var type in new[] { "Humanoid", "HumanoidFull" })
        {
            // Sampling accepts mesh up to 1 unit away, so success alone would not place the point
            // on it; the zero distance does.
            Assert.True(navigation.SamplePosition(centre, out var hit, 1f, navigation.FindAgentTypeId(type)));
            Assert.Equal(0f, hit.Distance);
        }
    }

    // A tile at the start cell (4, 4) with 6-unit walkable ground.
    private static NavigationTile GroundTile(GameRun game, Transform tiles)
    {
        var go = new GameObject("Tile 4,4");
        go.Transform.SetParent(tiles);
        go.Transform.Position = new Vector3(24f, 0f, 24f);
        var colliders = new GameObject("NavigationColliders");
        colliders.Transform.SetParent(go.Transform, worldPositionStays: false);
        colliders.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.2f, 6f);
        // The tile is never constructed with a message broker, so it is the test that publishes
        // the request on its behalf.
        var tile = go.AddComponent<NavigationTile>();
        tile.NavigationColliders = colliders.Transform;
        return tile;
    }
}
