/*
 * Checks the camera's mapping between world, screen and view on a headless host whose screen
 * centre lies at 640, 360. Tests place a camera through one helper, then compare projected points
 * with known positions or send them back to the world. Screen points carry the depth in front of
 * the camera as Z, which the way back needs.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Looking_north_east_is_right_and_up_is_up_on_screen()
    {
        var camera = CameraAt(new Vector3(0f, 0f, -10f), lookAt: Vector3.Zero);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var east = camera.WorldToScreenPoint(Vector3.UnitX);
        var up = camera.WorldToScreenPoint(Vector3.UnitY);

        // The camera stands 10 units before the origin and looks straight at it, so the origin
        // lands mid-screen at depth 10.
        AssertClose(new Vector3(640f, 360f, 10f), centre);
        Assert.True(east.X > centre.X, "east should be on the right");
        Assert.True(up.Y > centre.Y, "screen y counts up from the bottom");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -2f, 5f)]
    [InlineData(-4f, 1f, 20f)]
    public void Screen_point_at_its_depth_maps_back_to_the_world_point(float x, float y, float z)
    {
        var camera = CameraAt(new Vector3(1f, 8f, -12f), lookAt: new Vector3(0f, 0f, 2f));
        var world = new Vector3(x, y, z);

        AssertClose(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
    }

    [Fact]
    public void Ray_through_a_screen_point_passes_through_what_shows_there()
    {
        var camera = CameraAt(new Vector3(1f, 8f, -12f), lookAt: new Vector3(0f, 0f, 2f));
        var target = new Vector3(2f, 0f, 3f);
        var screen = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // With a unit direction this is the distance along the ray to the point nearest the
        // target. That point equals the target only if the ray really passes through it, and a
        // positive value puts it ahead of the origin.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        AssertClose(target, ray.GetPoint(along));
        Assert.True(along > 0f);
    }

    [Fact]
    public void Viewport_rect_places_the_view_in_its_part_of_the_screen()
    {
        var camera = CameraAt(new Vector3(0f, 0f, -10f), lookAt: Vector3.Zero);
        // The right half of the screen spans x 640 to 1280, so the view's centre moves to 960 and
        // its width is 640; the height is untouched.
        camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 1f);

        AssertClose(new Vector3(960f, 360f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(640, camera.PixelWidth);
    }

    /// <summary>
    /// Seen from z -10 looking along +Z, the points lie ahead, behind, too far away, and too far to
    /// the side for a depth of 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -15f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(100f, 0f, 0f, false)]
    public void Is_in_view_only_inside_the_frustum(float x, float y, float z, bool expected)
    {
        var camera = CameraAt(new Vector3(0f, 0f, -10f), lookAt: Vector3.Zero);

        Assert.Equal(expected, camera.IsInView(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Builds a new scene for each camera and aims it after placing it, since the look direction
    /// depends on the position.
    /// </summary>
    private Camera CameraAt(Vector3 position, Vector3 lookAt)
    {
        var go = _host.Context.Scenes.CreateScene("View").CreateGameObject("Camera");
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Allows a distance of 0.01, because projecting and unprojecting in single precision does not
    /// return exact values.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
