/*
 * Checks that AboveUiWorldCameraUpdater copies the main camera's view to a second camera each
 * frame while that camera keeps its own depth and draws a single layer. Two boxes stand at the
 * same point on different layers, so any difference in what a camera sees comes from its culling
 * mask. The main camera is moved between two steps to show that the copy happens within the same
 * frame.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Utils.Cameras;

namespace Brindlewick.Saltmere.Tests.Utils;

/// <summary>The camera over the UI follows the main camera frame by frame and draws only the "AboveUi" layer.</summary>
public sealed class AboveUiWorldCameraUpdaterTests
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;

    public AboveUiWorldCameraUpdaterTests() => _scene = _host.Context.Scenes.CreateScene("Test");

    [Fact]
    public void Each_frame_it_takes_the_main_view_keeps_its_depth_and_alone_sees_what_stands_on_the_above_ui_layer()
    {
        var main = _scene.CreateGameObject("Main").AddComponent<Camera>();
        // Every layer except AboveUi, the complement of the mask the updater gives the other
        // camera.
        main.CullingMask = ~(1 << RenderLayers.AboveUi);
        main.FieldOfView = 40f;
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var aboveGo = _scene.CreateGameObject("AboveUi");
        var above = aboveGo.AddComponent<Camera>();
        // An offset from the usual depth, so the check below would notice if the updater overwrote
        // it.
        above.Depth = Camera.AboveUiDepth + 5f;
        var updater = aboveGo.AddComponent<AboveUiWorldCameraUpdater>();
        updater.MainCamera = main;
        updater.AboveUiWorldCamera = above;
        var marker = Box(new Vector3(30f, 0f, 0f), RenderLayers.AboveUi);
        var ground = Box(new Vector3(30f, 0f, 0f), RenderLayers.Default);

        _host.Step();
        Assert.Equal(1 << RenderLayers.AboveUi, updater.CullingMask);
        Assert.Equal((40f, 1 << RenderLayers.AboveUi, CameraClearFlags.Nothing, Camera.AboveUiDepth + 5f),
            (above.FieldOfView, above.CullingMask, above.ClearFlags, above.Depth));
        // The main camera stands at x = 0, ten units from the boxes' plane. Its 40 degree view
        // reaches only about 3.6 units above and below the centre there, and the boxes are 30
        // units aside.
        Assert.False(marker.IsVisibleTo(above));

        // The main camera turns to the boxes: in that very frame the camera over the UI looks there too.
        main.Transform.Position = new Vector3(30f, 0f, -10f);
        _host.Step();
        Assert.Equal(main.Transform.Position, above.Transform.Position);
        Assert.True(marker.IsVisibleTo(above));
        Assert.False(marker.IsVisibleTo(main));
        Assert.True(ground.IsVisibleTo(main));
        Assert.False(ground.IsVisibleTo(above));
        Assert.True(above.IsDrawnAboveUi);
        // The camera list runs in drawing order, main first, so that what stands above the UI is
        // not painted over.
        Assert.Equal([main, above], _host.Context.Rendering.Cameras);
    }

    private MeshRenderer Box(Vector3 position, int layer)
    {
        var go = _scene.CreateGameObject("Box");
        go.Layer = layer;
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(1f);
        renderer.Material = new Material(Engine.Mathematics.Color.Red);
        return renderer;
    }
}
