/*
 * Checks what the RenderRegistry lists and in which order, which renderers each camera sees, and
 * how cameras and renderers carry their settings over when copied. The fixture makes a
 * HeadlessHost with one scene, and AddCamera and AddBox fill it with objects that register
 * themselves. Visibility is worked out in a pass, so a test either calls UpdateVisibility or steps
 * the host before it asks what is seen. A move made after a pass counts only from the next one.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public RenderRegistryTests() => _scene = _host.Context.Scenes.CreateScene("Test");

    private RenderRegistry Registry => _host.Context.Rendering;

    [Fact]
    public void Cameras_are_walked_by_depth_keeping_enable_order_for_ties()
    {
        var overlay = AddCamera("overlay", depth: 5f);
        var first = AddCamera("first", depth: 0f);
        var second = AddCamera("second", depth: 0f);
        Assert.Equal([first, second, overlay], Registry.Cameras);

        // The order must follow a depth changed after registration: 10 now puts this camera behind
        // the overlay at 5.
        first.Depth = 10f;
        second.Enabled = false;

        Assert.Equal([overlay, first], Registry.Cameras);
    }

    [Fact]
    public void Renderer_is_visible_only_to_cameras_that_see_it_and_whose_mask_holds_its_layer()
    {
        var world = AddCamera("world", depth: 0f);
        var ui = AddCamera("ui", depth: 1f);
        // The mask has one bit per layer, so this camera accepts layer 5 alone and the box isn't
        // on it, although it stands in view.
        ui.CullingMask = 1 << 5;
        var box = AddBox(new Vector3(0f, 0f, 5f));

        Registry.UpdateVisibility();

        Assert.True(box.IsVisibleTo(world));
        Assert.False(box.IsVisibleTo(ui));
        // One camera that sees the box is enough here, even though the other doesn't.
        Assert.True(box.IsVisible);
    }

    [Fact]
    public void Visibility_changes_are_reported_once_each_way_as_frames_run()
    {
        AddCamera("world", depth: 0f);
        var box = AddBox(new Vector3(0f, 0f, 5f));
        var reports = new List<bool>();
        // The first step reports true and the second nothing. Moving behind the camera gives false
        // and moving back gives true. Deactivating reports false at once, with no further step.
        box.VisibilityChanged += (_, visible) => reports.Add(visible);

        _host.Step();
        _host.Step();
        box.Transform.Position = new Vector3(0f, 0f, -50f);
        _host.Step();
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        _host.Step();
        box.GameObject.SetActive(false);

        Assert.Equal([true, false, true, false], reports);
        Assert.DoesNotContain(box, Registry.Renderers);
    }

    [Fact]
    public void Removing_a_renderer_keeps_every_other_one_registered()
    {
        var boxes = Enumerable.Range(0, 4).Select(i => AddBox(new Vector3(i, 0f, 5f))).ToList();

        // Two removals in a row, the second at the front, catch bookkeeping that goes stale when
        // entries shift. The order left behind is not part of the rule, so both sides are sorted
        // by x, which differs for each box.
        boxes[1].GameObject.SetActive(false);
        boxes[0].GameObject.SetActive(false);

        Assert.Equal(boxes.Skip(2).OrderBy(b => b.Transform.Position.X), Registry.Renderers.OrderBy(b => b.Transform.Position.X));
    }

    [Fact]
    public void Clone_of_a_template_keeps_its_look_and_joins_the_registry()
    {
        var template = new GameObject("Tree template");
        var look = template.AddComponent<MeshRenderer>();
        look.Mesh = MeshFactory.Cone();
        look.Material = new Material(Mathematics.Color.Green, lit: false);
        look.IsStatic = true;
        var view = template.AddComponent<Camera>();
        view.FieldOfView = 35f;
        view.Depth = 3f;
        // A template made outside any scene stays unregistered, so only the clone can account for
        // the single entries found below.
        Assert.Empty(Registry.Renderers);

        var clone = GameObject.Instantiate(template, _scene);

        var renderer = Assert.Single(Registry.Renderers);
        Assert.Same(clone.GetComponent<MeshRenderer>(), renderer);
        Assert.Same(look.Mesh, renderer.Mesh);
        Assert.Same(look.Material, renderer.Material);
        Assert.True(renderer.IsStatic);
        var camera = Assert.Single(Registry.Cameras);
        Assert.Equal((35f, 3f), (camera.FieldOfView, camera.Depth));
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        var box = AddBox(new Vector3(2f, 0f, 0f));
        // The unit box becomes 2 long on x, and the quarter turn about y swings that length onto
        // z. Extents are half sizes, hence (0.5, 0.5, 1).
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var bounds = box.WorldBounds;

        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 1f), bounds.Extents) < 1e-4f, bounds.Extents.ToString());
    }

    [Fact]
    public void See_through_renderers_a_camera_sees_are_listed_farthest_first()
    {
        var camera = AddCamera("world", depth: 0f);
        var near = AddBox(new Vector3(0f, 0f, 5f), alpha: 0.5f);
        var far = AddBox(new Vector3(1f, 0f, 25f), alpha: 0.5f);
        var middle = AddBox(new Vector3(-1f, 0f, 12f), alpha: 0.8f);
        // This box is opaque and the next one lies behind the camera, so neither may appear in the
        // list.
        AddBox(new Vector3(0f, 0f, 20f));
        AddBox(new Vector3(0f, 0f, -30f), alpha: 0.5f);

        Registry.UpdateVisibility();
        Assert.Equal([far, middle, near], Registry.SeeThroughBackToFront(camera));

        // With the camera at z = -10 the boxes lie about 15, 22 and 35 away. This move brings the
        // farthest to 11, so it must now come last.
        far.Transform.Position = new Vector3(0f, 0f, 1f);
        Registry.UpdateVisibility();
        Assert.Equal([middle, near, far], Registry.SeeThroughBackToFront(camera));
    }

    [Fact]
    public void A_camera_hears_of_each_visibility_pass_before_it_and_what_it_changes_there_counts_in_that_pass()
    {
        var world = AddCamera("world", depth: 0f);
        var box = AddBox(new Vector3(0f, 0f, 5f));
        var passes = 0;
        world.PreCull += camera =>
        {
            passes++;
            // A mask of 0 holds no layer and -1 holds them all. If the event fired after culling,
            // the first pass would still see the box and the second would not.
            camera.CullingMask = passes == 1 ? 0 : -1;
        };

        Registry.UpdateVisibility();
        Assert.False(box.IsVisibleTo(world));
        Registry.UpdateVisibility();
        Assert.True(box.IsVisibleTo(world));
        Assert.Equal(2, passes);
    }

    [Fact]
    public void Copying_a_camera_takes_its_view_and_settings_and_a_depth_from_the_above_ui_mark_draws_after_the_ui()
    {
        var main = AddCamera("main", depth: 0f);
        main.FieldOfView = 35f;
        main.CullingMask = 1 << 3;
        main.ClearFlags = CameraClearFlags.Depth;
        main.Transform.Position = new Vector3(1f, 2f, 3f);
        main.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f);
        // The copy starts above the UI, so the last assertion shows that CopyFrom overwrites the
        // depth with 0 and the mark goes with it.
        var copy = AddCamera("copy", depth: Camera.AboveUiDepth);
        Assert.True(copy.IsDrawnAboveUi);

        copy.CopyFrom(main);

        Assert.Equal((35f, 1 << 3, CameraClearFlags.Depth, 0f), (copy.FieldOfView, copy.CullingMask, copy.ClearFlags, copy.Depth));
        Assert.Equal(main.Transform.Position, copy.Transform.Position);
        Assert.Equal(main.Transform.Rotation, copy.Transform.Rotation);
        Assert.False(copy.IsDrawnAboveUi);
    }

    /// <summary>
    /// Names match by case, so "aboveui" is not found. An unknown name must give an empty mask: 1
    /// &lt;&lt; -1 in C# shifts by 31 and would set the top bit instead.
    /// </summary>
    [Theory]
    [InlineData("AboveUi", 8)]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("aboveui", -1)]
    [InlineData("Nowhere", -1)]
    public void Layers_are_found_by_their_exact_names(string name, int layer)
    {
        Assert.Equal(layer, RenderLayers.NameToLayer(name));
        Assert.Equal(layer < 0 ? 0 : 1 << layer, RenderLayers.GetMask(name));
    }

    /// <summary>
    /// Cameras stand at z = -10 without rotation and look along +z, so a box at z = 5 is in view
    /// and one at -30 or -50 is behind.
    /// </summary>
    private Camera AddCamera(string name, float depth)
    {
        var go = _scene.CreateGameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// An alpha below 1 makes the box see-through. The default of 1 leaves it opaque.
    /// </summary>
    private MeshRenderer AddBox(Vector3 position, float alpha = 1f)
    {
        var go = _scene.CreateGameObject("Box");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(1f);
        renderer.Material = new Material(Mathematics.Color.Red.WithAlpha(alpha));
        return renderer;
    }
}
