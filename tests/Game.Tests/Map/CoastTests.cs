/*
 * Checks the coast around the default map by geometry alone, in a game started afresh for each
 * test. One test puts the world camera into the poses listed for a named view, casts rays through
 * the edges of the picture and works out where they meet the sea. The other compares the land
 * pieces with the map's cells, one piece under each dry cell and none under water. Poses reads its
 * angles and distances from the game's own content, so a change of camera settings there is tested
 * too.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default map stands on land in a sea: whatever camera the game shows it through, the sea fills the view below the map.</summary>
public sealed class CoastTests : IDisposable
{
    private readonly MapGameRun _map = new();

    public void Dispose() => _map.Dispose();

    public static TheoryData<string> Views => ["follow at rest", "follow running", "intro", "liberty", "creative sweeps"];

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_edge_of_the_view_looks_down_onto_the_sea_within_reach_of_the_camera(string view)
    {
        var camera = _map.Run.Context.Scenes.FindObjectsOfType<Camera>().Single(c => c.GameObject.Name == "WorldCamera");
        var sea = Renderer("Sea");
        var level = sea.Transform.Position.Y;

        foreach (var (position, rotation, fieldOfView) in Poses(view))
        {
            // No frame is stepped between setting the pose and casting the rays, so the game gets
            // no turn to move the camera back.
            camera.Transform.SetPositionAndRotation(position, rotation);
            camera.FieldOfView = fieldOfView;
            // The four corners and the middle of the top edge, in viewport coordinates from 0 to
            // 1.
            foreach (var corner in new Vector2[] { new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f), new(0.5f, 1f) })
            {
                var ray = camera.ViewportPointToRay(corner);
                var direction = Vector3.Normalize(ray.Direction);
                Assert.True(direction.Y < 0f, $"{view} at {position}: the view's corner {corner} looks at the sky");
                // Length along the ray down to the sea's level: from 10 above it with a direction
                // Y of -0.5, that is -10 / -0.5 = 20. The check above rules out a division by
                // zero.
                var distance = (level - ray.Origin.Y) / direction.Y;
                var hit = ray.Origin + direction * distance;
                Assert.True(distance < camera.FarClipPlane, $"{view} at {position}: the sea at {corner} lies beyond the far plane");
                // The bounds' own centre height replaces the hit's, so only X and Z decide whether
                // the point is inside.
                Assert.True(sea.WorldBounds.Contains(new Vector3(hit.X, sea.WorldBounds.Center.Y, hit.Z)), $"{view} at {position}: {hit} is past the sea's edge");
            }
        }
    }

    [Fact]
    public void Every_cell_on_land_has_ground_under_where_its_tile_will_stand_and_the_water_cells_lie_in_the_sea()
    {
        var land = _map.Run.Context.Scenes.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "Land").ToList();
        var cells = Resolve<Brindlewick.Saltmere.Data.MapModel>().CellModels;
        var water = new HashSet<Vector2Int> { new(4, 7), new(3, 8), new(4, 8), new(5, 8) };

        // The total is compared as well, because a spare land piece away from the cells would slip
        // past the loop below.
        Assert.Equal(cells.Count - water.Count, land.Count);
        foreach (var cell in cells)
        {
            var centre = MapInstantiator.CalculateInstantiatePosition(cell.Coordinate);
            var under = land.Where(r => r.WorldBounds.Contains(new Vector3(centre.X, r.WorldBounds.Center.Y, centre.Z))).ToList();
            // Exactly one piece must lie under a dry cell's centre, so overlapping pieces fail
            // just as a gap does.
            Assert.Equal(water.Contains(cell.Coordinate) ? 0 : 1, under.Count);
            // Below the tile's ground, so it shows only where no tile stands yet, and above the sea.
            Assert.All(under, r => Assert.InRange(r.WorldBounds.Max.Y, Renderer("Shallows").Transform.Position.Y, -0.1f));
        }
    }

    private IEnumerable<(Vector3 Position, Quaternion Rotation, float FieldOfView)> Poses(string view)
    {
        var settings = _map.Run.Content.Get<PlayerCharacterSettings>();
        var cheats = _map.Run.Content.Get<CheatsSceneData>();
        // The map's outermost cells, where the following cameras see farthest past the land.
        Vector2Int[] edges = [new(0, 4), new(8, 4), new(4, 0), new(4, 8), new(0, 0), new(8, 8)];
        switch (view)
        {
            case "follow at rest":
            case "follow running":
            case "intro":
                // The three views share one calculation and differ only in pitch and distance; the
                // field of view is the same for all.
                var (pitch, distance) = view switch
                {
                    "follow at rest" => (settings.CameraPitch, settings.CameraDistanceAtRest),
                    "follow running" => (settings.CameraPitch, settings.CameraDistanceAtFullRun),
                    _ => (_map.Run.Content.Get<ScreensData>().IntroCameraPitch, _map.Run.Content.Get<ScreensData>().IntroCameraDistance),
                };
                var rotation = QuaternionEx.Euler(pitch, 0f, 0f);
                // Stepping back from the cell's centre against the viewing direction keeps that
                // cell in the middle of the picture, whatever the pitch.
                foreach (var cell in edges)
                    yield return (MapInstantiator.CalculateInstantiatePosition(cell) - Vector3.Transform(Vector3.UnitZ, rotation) * distance, rotation, settings.CameraFieldOfView);
                break;
            case "liberty":
                yield return (cheats.LibertyCameraPosition.Position, QuaternionEx.Euler(cheats.LibertyCameraPitch, cheats.LibertyCameraYaw, 0f), settings.CameraFieldOfView);
                break;
            default:
                // Each camera point is paired with each look-at point of its sweep, so the result
                // does not hang on how the two paths are timed against each other.
                foreach (var sweep in cheats.CreativeUnlocks)
                    foreach (var point in sweep.CameraPath)
                        foreach (var target in sweep.LookAtPath)
                            yield return (point.Position, LookAt(point.Position, target.Position), settings.CameraFieldOfView);
                break;
        }
    }

    /// <summary>
    /// Borrows the engine's own LookAt through a throwaway object, so the rotation follows the same
    /// conventions as the game's transforms.
    /// </summary>
    private static Quaternion LookAt(Vector3 from, Vector3 to)
    {
        var probe = new GameObject("Probe");
        probe.Transform.Position = from;
        probe.Transform.LookAt(to);
        return probe.Transform.Rotation;
    }

    /// <summary>
    /// Single throws unless exactly one active match hangs directly under "Coast", so a renamed or
    /// doubled piece fails the test here.
    /// </summary>
    private MeshRenderer Renderer(string name) =>
        _map.Run.Context.Scenes.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Name == name && r.Transform.Parent?.GameObject.Name == "Coast");

    private T Resolve<T>() where T : notnull => _map.Resolve<T>();
}
