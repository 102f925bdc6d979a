/*
 * Checks what counts as seen by a camera standing at the origin and looking along +Z. The first
 * tests ask IsWorldPointVisible about single points. The others build renderers, a
 * RenderersVisibilityTracker that turns their visibility into one flag, and an AnimatorCulling
 * that switches an Animator by that flag. The view is changed by turning the camera, and the host
 * must step before the tracker and the culling show the result.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Utils.RenderersVisibility;

namespace Brindlewick.Saltmere.Tests.Utils;

/// <summary>What the camera sees: the visible-point test, and the culling of animators by their renderers.</summary>
public sealed class CameraAndVisibilityTests
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;
    private readonly Camera _camera;

    public CameraAndVisibilityTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Test");
        _camera = _scene.CreateGameObject("Camera").AddComponent<Camera>();
    }

    /// <summary>
    /// The 0.0001 margins keep the cases just inside or outside the edge, since the trip from
    /// viewport to world and back may lose a little precision.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, true)]
    [InlineData(0.9999f, 0.5f, 10f, true)]
    [InlineData(0.0001f, 0.0001f, 10f, true)]
    [InlineData(1.0001f, 0.5f, 10f, false)]
    [InlineData(0.5f, -0.0001f, 10f, false)]
    public void A_point_counts_as_visible_inside_the_viewport_edges_included(float x, float y, float depth, bool visible)
    {
        var point = _camera.ViewportToWorldPoint(new Vector3(x, y, depth));

        Assert.Equal(visible, _camera.IsWorldPointVisible(point));
    }

    [Fact]
    public void A_point_exactly_on_the_centre_line_edge_and_a_point_behind_the_camera()
    {
        // Straight ahead and straight behind project to the same viewport centre; only the depth tells them apart.
        Assert.True(_camera.IsWorldPointVisible(new Vector3(0f, 0f, 5f)));
        Assert.False(_camera.IsWorldPointVisible(new Vector3(0f, 0f, -5f)));
        // The camera's own position has depth zero and does not count as visible.
        Assert.False(_camera.IsWorldPointVisible(Vector3.Zero));
    }

    [Fact]
    public void A_bool_set_while_the_animator_is_culled_reaches_it_when_a_renderer_comes_into_view()
    {
        var id = Animator.StringToHash("IsShowing");
        var controller = new AnimatorController("Culled");
        controller.AddParameter("IsShowing", AnimatorParameterType.Bool);
        controller.AddLayer("Base").AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var target = _scene.CreateGameObject("Target");
        // Kept inactive until the animator, tracker and culling refer to each other, so none of
        // them starts half wired.
        target.SetActive(false);
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(Vector3.One);
        renderer.Material = new Material(Color.White);
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        var tracker = target.AddComponent<RenderersVisibilityTracker>();
        tracker.Renderers = [renderer];
        var culling = target.AddComponent<AnimatorCulling>();
        culling.Animator = animator;
        culling.RenderersVisibilityTracker = tracker;
        target.SetActive(true);

        // Half a turn puts the target, ten units ahead, behind the camera.
        _camera.Transform.Rotation = QuaternionEx.Euler(0f, 180f, 0f);
        _host.Step(2);
        Assert.False(animator.Enabled);

        // The value goes through the culling component, which holds it while the animator is off;
        // the animator itself still reads false.
        culling.SetBool(id, true);
        Assert.False(animator.GetBool(id));

        _camera.Transform.Rotation = Quaternion.Identity;
        _host.Step(2);
        Assert.True(animator.Enabled);
        // The held value is delivered once the animator is back on, with no second SetBool.
        Assert.True(animator.GetBool(id));
    }

    [Fact]
    public void The_visibility_flag_follows_any_tracked_renderer_and_a_change_of_view_allocates_nothing()
    {
        var target = _scene.CreateGameObject("Target");
        target.SetActive(false);
        var ahead = AddBox(target, new Vector3(0f, 0f, 10f));
        var aside = AddBox(target, new Vector3(10f, 0f, 0f));
        var tracker = target.AddComponent<RenderersVisibilityTracker>();
        tracker.Renderers = [ahead, aside];
        target.SetActive(true);
        // The first way sees only the box ahead, the second, a quarter turn to +X, only the box
        // aside, and the third neither.
        var facing = new[] { Quaternion.Identity, QuaternionEx.Euler(0f, 90f, 0f), QuaternionEx.Euler(0f, 180f, 0f) };

        bool Look(int way)
        {
            _camera.Transform.Rotation = facing[way];
            _host.Step(1);
            return tracker.IsAnyRendererVisibleProp.CurrentValue;
        }

        // These four looks also serve as a warm-up: one-time allocations on the first passes fall
        // before the measurement starts.
        Assert.Equal([true, true, false, true], new[] { Look(0), Look(1), Look(2), Look(0) });
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty rounds through the three ways, so the flag keeps changing and its change path is
        // measured, not just the steady state.
        for (var turn = 0; turn < 60; turn++) Look(turn % facing.Length);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static MeshRenderer AddBox(Brindlewick.Engine.Objects.GameObject parent, Vector3 position)
    {
        var box = parent.Scene!.CreateGameObject("Box");
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the parent, as a world position, so the box lands where asked whatever the
        // parent's own place is.
        box.Transform.Position = position;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(Vector3.One);
        renderer.Material = new Material(Color.White);
        return renderer;
    }
}
