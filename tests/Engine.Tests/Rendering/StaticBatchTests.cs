/*
 * Checks how static renderers are merged into shared batches, one per chunk of ground and look,
 * and how they leave and rejoin as they change. Batching happens while the host steps, so each
 * test places boxes, steps, and then reads a renderer's Batch, which is null while it is drawn
 * alone. A member that changes leaves at the next step and returns only after
 * StaticBatches.SettleFrames quiet ones. The merged geometry is read through the batch's Meshes,
 * and its Version shows how often it was rebuilt.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class StaticBatchTests
{
    /// <summary>
    /// Shared by all tests in the class, so they must not be altered. A test that changes a colour
    /// makes its own Material.
    /// </summary>
    private static readonly Material Stone = new(Color.Gray);
    private static readonly Material Grass = new(Color.Green);
    private static readonly Mesh Cube = MeshFactory.Box(1f);

    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    private readonly Camera _camera;

    public StaticBatchTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Test");
        var eye = _scene.CreateGameObject("Camera");
        // High up and behind the origin, looking down at it, so boxes near the origin are in view
        // and those far down -z are not.
        eye.Transform.Position = new Vector3(0f, 20f, -20f);
        eye.Transform.LookAt(Vector3.Zero);
        _camera = eye.AddComponent<Camera>();
        // The positions in the tests are chosen for this size: x or z from 0 up to 10 is one
        // chunk, from 10 up to 20 the next.
        Registry.StaticBatches.ChunkSize = 10f;
    }

    private RenderRegistry Registry => _host.Context.Rendering;

    [Fact]
    public void Static_renderers_merge_per_chunk_and_look_with_their_colours_baked_in_and_dynamic_ones_stay_apart()
    {
        // The first four boxes share a chunk. Stone and Grass differ only in colour and so merge,
        // while the unlit and textured looks each need a batch of their own. The box at x = 15 has
        // the right look but lies in the next chunk.
        var a = AddBox(new Vector3(1f, 0f, 1f), Stone);
        var b = AddBox(new Vector3(4f, 0f, 2f), Grass);
        var unlit = AddBox(new Vector3(3f, 0f, 3f), Material.Unlit(Color.Gray));
        var textured = AddBox(new Vector3(3f, 0f, 1f), new Material(Color.Gray, textureId: "bricks"));
        var far = AddBox(new Vector3(15f, 0f, 1f), Stone);
        var moving = AddBox(new Vector3(2f, 0f, 4f), Stone, isStatic: false);

        _host.Step();

        Assert.Same(a.Batch, b.Batch);
        Assert.Equal(4, new[] { a.Batch, unlit.Batch, textured.Batch, far.Batch }.Distinct().Count());
        Assert.Null(moving.Batch);
        var merged = Assert.Single(a.Batch!.Meshes);
        Assert.Equal(2 * Cube.Vertices.Length, merged.Vertices.Length);
        // Unit boxes reach 0.5 around their centres at (1, 0, 1) and (4, 0, 2), so the union runs
        // from 0.5 to 4.5 on x and from 0.5 to 2.5 on z.
        Assert.Equal(Bounds.FromMinMax(new Vector3(0.5f, -0.5f, 0.5f), new Vector3(4.5f, 0.5f, 2.5f)), merged.Bounds);
        Assert.Equal([Color.Gray, Color.Green], merged.Colors!.Distinct());
        // The tint sits in the vertex colours, so the batch's own material is white. Keeping the
        // grey there as well would apply it twice.
        Assert.Equal((Color.White, "bricks"), (textured.Batch!.Material.Color, textured.Batch.Material.TextureId));
        Assert.True(a.Batch.IsVisibleTo(_camera) && a.IsVisibleTo(_camera));
    }

    [Fact]
    public void A_static_object_that_animates_is_drawn_on_its_own_and_rejoins_once_it_stands_still_rebuilding_its_chunk_twice()
    {
        var stays = AddBox(new Vector3(1f, 0f, 1f), Stone);
        var bouncing = AddBox(new Vector3(5f, 0f, 5f), new Material(Color.Gray));
        _host.Step();
        var batch = stays.Batch!;
        // Read for its effect: any rebuild still due happens before the version is noted, so the
        // counts below start from a finished mesh.
        _ = batch.Meshes;
        var version = batch.Version;

        for (var frame = 1; frame <= 40; frame++)
        {
            // Scale and colour both change in every frame, so the box never gets a quiet one.
            // Reading Meshes each time would expose a rebuild per frame.
            bouncing.Transform.LocalScale = Vector3.One * (1f + 0.01f * frame);
            bouncing.Material!.Color = new Color(0.5f, 0.5f, 0.5f + 0.01f * frame);
            _host.Step();
            _ = batch.Meshes;
            Assert.Null(bouncing.Batch);
            Assert.True(bouncing.IsVisibleTo(_camera));
        }
        // Forty changing frames cost one rebuild, the one that took the box out.
        Assert.Equal(version + 1, batch.Version);
        // One quiet frame short of the limit it must still be out, and the next step lets it in.
        // This pins the exact count, not just that it rejoins at some point.
        _host.Step(StaticBatches.SettleFrames - 1);
        Assert.Null(bouncing.Batch);
        _host.Step();

        Assert.Same(batch, bouncing.Batch);
        // The blue of the last frame, 0.5 + 0.01 * 40 = 0.9, shows that rejoining bakes the
        // current colour and not the one from the first merge.
        Assert.Contains(new Color(0.5f, 0.5f, 0.9f), batch.Meshes[0].Colors!);
        Assert.Equal(version + 2, batch.Version);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("renderer disabled")]
    [InlineData("object deactivated")]
    [InlineData("destroyed")]
    [InlineData("no longer static")]
    [InlineData("material changed")]
    [InlineData("parent moved")]
    [InlineData("grandparent turned")]
    [InlineData("parent changed")]
    [InlineData("layer changed")]
    [InlineData("mesh changed")]
    [InlineData("its material's colour changed")]
    [InlineData("its material turned see-through")]
    public void A_changed_static_object_leaves_the_merged_mesh(string change)
    {
        var stays = AddBox(new Vector3(1f, 0f, 1f), Stone);
        // Has a material of its own, since two of the cases recolour it and a shared one would
        // change other boxes as well.
        var changed = AddBox(new Vector3(5f, 0f, 5f), new Material(Color.Gray));
        var grandparent = _scene.CreateGameObject("Grandparent");
        var parent = _scene.CreateGameObject("Parent");
        // Two levels of parents let the cases move an ancestor without touching the box itself.
        // Keeping the world position leaves it in the same chunk as its neighbour.
        parent.Transform.SetParent(grandparent.Transform, worldPositionStays: true);
        changed.Transform.SetParent(parent.Transform, worldPositionStays: true);
        _host.Step();
        var batch = stays.Batch!;
        var version = batch.Version;
        Assert.Equal(2 * Cube.Vertices.Length, batch.Meshes.Sum(m => m.Vertices.Length));

        switch (change)
        {
            case "moved": changed.Transform.Position = new Vector3(5f, 0f, 25f); break;
            case "renderer disabled": changed.Enabled = false; break;
            case "object deactivated": changed.GameObject.SetActive(false); break;
            case "destroyed": changed.GameObject.Destroy(); break;
            case "no longer static": changed.IsStatic = false; break;
            case "material changed": changed.Material = Grass; break;
            case "parent moved": parent.Transform.Position = new Vector3(0f, 0f, 20f); break;
            case "grandparent turned": grandparent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f); break;
            case "parent changed": changed.Transform.SetParent(_scene.CreateGameObject("Mover").Transform, worldPositionStays: false); break;
            case "layer changed": changed.GameObject.Layer = 3; break;
            case "mesh changed": changed.Mesh = MeshFactory.Box(0.5f); break;
            case "its material's colour changed": changed.Material!.Color = Color.Green; break;
            default: changed.Material!.Color = Color.Gray.WithAlpha(0.5f); break;
        }
        // Two frames are enough for the change to be noticed but too few to settle, so a box that
        // is still static can't have rejoined yet.
        _host.Step(2);

        var merged = Assert.Single(batch.Meshes);
        Assert.True(batch.Version > version);
        // Counts triangles that cover an area, because the mesh may keep its old array sizes after
        // a member has left.
        Assert.Equal(Cube.TriangleCount, DrawnTriangles(merged));
        // The bounds must shrink to the remaining box, or the batch would count as in view where
        // nothing is drawn.
        Assert.Equal(stays.WorldBounds, merged.Bounds);
    }

    [Fact]
    public void A_member_that_rejoined_leaves_again_at_its_next_move_and_is_culled_at_its_place_while_merged()
    {
        var parent = _scene.CreateGameObject("Cart");
        var box = AddBox(new Vector3(1f, 0f, 1f), Stone);
        box.Transform.SetParent(parent.Transform, worldPositionStays: true);
        _host.Step();
        var batch = box.Batch!;

        // The box moves to x = 1.5, 2 and 2.5, which stays inside its chunk, so it returns to the
        // same batch each time. Repeating the round shows that a rejoined member is watched again,
        // here through its parent.
        for (var round = 1; round <= 3; round++)
        {
            parent.Transform.Position = new Vector3(0.5f * round, 0f, 0f);
            _host.Step();
            Assert.Null(box.Batch);
            _host.Step(StaticBatches.SettleFrames);
            Assert.Same(batch, box.Batch);
            Assert.Equal(box.WorldBounds, Assert.Single(batch.Meshes).Bounds);
        }

        // The camera turns away and back while the merged member stands still.
        var eye = _camera.Transform.Rotation;
        // The product applies the camera's own rotation first and then half a turn about the
        // world's y axis, so it looks the opposite way with the same downward tilt.
        _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * eye;
        _host.Step();
        // Nothing has moved but the camera, so visibility must be worked out afresh for the member
        // as well as for its batch.
        Assert.False(box.IsVisibleTo(_camera) || batch.IsVisibleTo(_camera));
        _camera.Transform.Rotation = eye;
        _host.Step();
        Assert.True(box.IsVisibleTo(_camera) && batch.IsVisibleTo(_camera));
    }

    [Fact]
    public void A_member_moved_into_a_gap_leaves_correctly_when_it_changes_next()
    {
        var first = AddBox(new Vector3(1f, 0f, 1f), Stone);
        var middle = AddBox(new Vector3(3f, 0f, 1f), Stone);
        var last = AddBox(new Vector3(5f, 0f, 1f), Stone);
        _host.Step();
        var batch = first.Batch!;

        // The last member takes the first one's slot; then it leaves too.
        first.Enabled = false;
        _host.Step();
        // Had the member kept its old slot number after being moved into the gap, its removal
        // would now miss or take out the wrong entry.
        last.Transform.Position = new Vector3(5f, 0f, 25f);
        _host.Step();

        Assert.Same(batch, middle.Batch);
        Assert.NotSame(batch, last.Batch);
        // Only the middle box is left. The count, the triangles and the bounds together show that
        // it was not removed in place of the last one.
        Assert.Equal(1, batch.MemberCount);
        var merged = Assert.Single(batch.Meshes);
        Assert.Equal(Cube.TriangleCount, DrawnTriangles(merged));
        Assert.Equal(middle.WorldBounds, merged.Bounds);
    }

    // Chunks of 10: a chunk runs from a multiple of 10 up to the next, on both sides of 0.
    [Theory]
    [InlineData(-1f, 1f, 1f, 1f, false)]
    [InlineData(1f, -1f, 1f, 1f, false)]
    [InlineData(-11f, -1f, 1f, -1f, false)]
    [InlineData(-1f, -1f, -9f, -9f, true)]
    [InlineData(-12f, 3f, -18f, 7f, true)]
    public void Static_objects_at_negative_coordinates_merge_only_within_their_own_chunk(float ax, float az, float bx, float bz, bool merged)
    {
        // Chunk numbers must round down, not towards zero: -1 / 10 cut to 0 would join -1 with 1.
        // Rounded down, -1 and -9 fall in chunk -1, while -11, -12 and -18 fall in -2.
        var a = AddBox(new Vector3(ax, 0f, az), Stone);
        var b = AddBox(new Vector3(bx, 0f, bz), Stone);
        _host.Step();

        Assert.Equal(merged, ReferenceEquals(a.Batch, b.Batch));
        // A static box without a partner still gets a batch, with itself as the only member.
        Assert.Equal(merged ? 2 : 1, a.Batch!.MemberCount);
    }

    [Fact]
    public void See_through_static_objects_are_not_merged_and_one_that_turns_see_through_leaves_its_batch()
    {
        // See-through renderers are drawn in order of distance one by one, which a merged mesh
        // could not offer, so being static isn't enough to merge.
        var glass = AddBox(new Vector3(1f, 0f, 1f), new Material(Color.Gray.WithAlpha(0.5f)));
        var fading = AddBox(new Vector3(3f, 0f, 1f), new Material(Color.Gray));
        _host.Step();
        Assert.Null(glass.Batch);
        Assert.NotNull(fading.Batch);

        fading.Material!.Color = Color.Gray.WithAlpha(0.5f);
        _host.Step();

        Assert.Null(fading.Batch);
        // Outside a batch both must still be seen on their own, or they would vanish from the
        // picture.
        Assert.True(glass.IsVisibleTo(_camera) && fading.IsVisibleTo(_camera));
    }

    [Fact]
    public void A_static_object_moved_into_another_chunk_is_merged_there_and_enabled_again_rejoins()
    {
        var box = AddBox(new Vector3(1f, 0f, 1f), Stone);
        var neighbour = AddBox(new Vector3(12f, 0f, 1f), Stone);
        _host.Step();

        box.Transform.Position = new Vector3(14f, 0f, 1f);
        // One step notices the move and SettleFrames more let the box settle. At x = 14 it then
        // belongs to the chunk from 10 to 20, together with its neighbour.
        _host.Step(StaticBatches.SettleFrames + 1);
        Assert.Same(neighbour.Batch, box.Batch);
        Assert.Equal(2 * Cube.Vertices.Length, box.Batch!.Meshes[0].Vertices.Length);

        box.Enabled = false;
        _host.Step();
        Assert.Null(box.Batch);
        box.Enabled = true;
        // One step is enough here: a renderer that is enabled again joins straight away, without
        // the quiet frames asked of one that moved.
        _host.Step();
        Assert.Equal(2 * Cube.Vertices.Length, neighbour.Batch!.Meshes[0].Vertices.Length);
    }

    [Fact]
    public void A_chunk_out_of_view_is_seen_by_no_camera_and_a_camera_on_an_empty_layer_sees_nothing()
    {
        // Lies behind the camera at z = -20. It is merged all the same, so batching doesn't depend
        // on being in view.
        var behind = AddBox(new Vector3(0f, 0f, -60f), Stone);
        var inView = AddBox(new Vector3(0f, 0f, 0f), Grass);
        var ui = _scene.CreateGameObject("UI camera").AddComponent<Camera>();
        // No object is on layer 5, so this camera has nothing to draw, wherever it looks.
        ui.CullingMask = 1 << 5;
        ui.Depth = 1f;

        _host.Step();

        Assert.False(behind.IsVisible || behind.Batch!.IsVisibleTo(_camera));
        Assert.True(inView.IsVisibleTo(_camera) && inView.Batch!.IsVisibleTo(_camera));
        Assert.True(_camera.SeesAnything);
        Assert.False(ui.SeesAnything);
    }

    [Fact]
    public void Members_leaving_and_joining_again_rebuild_into_the_same_storage_and_one_that_outgrows_it_gets_more()
    {
        var stays = AddBox(new Vector3(1f, 0f, 1f), Stone);
        var chopped = AddBox(new Vector3(3f, 0f, 1f), Grass);
        _host.Step();
        var batch = stays.Batch!;
        var merged = Assert.Single(batch.Meshes);

        // The step takes the changed box out, but the merged mesh is rebuilt only when Meshes is
        // next read. The measurement can therefore cover the rebuild alone.
        chopped.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        _host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = batch.Meshes;
        // Not one byte may be allocated on this thread, so the rebuild has to write into the
        // arrays it already has.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same Mesh object is refilled, so a reference taken earlier shows the new contents.
        Assert.Same(merged, Assert.Single(batch.Meshes));
        Assert.Equal((Cube.TriangleCount, stays.WorldBounds), (DrawnTriangles(merged), merged.Bounds));

        _host.Step(StaticBatches.SettleFrames);
        Assert.Same(batch, chopped.Batch);
        Assert.Same(merged, Assert.Single(batch.Meshes));
        Assert.Equal(2 * Cube.TriangleCount, DrawnTriangles(merged));
        Assert.Equal(stays.WorldBounds.Encapsulate(chopped.WorldBounds), merged.Bounds);
        Assert.Contains(Color.Green, merged.Colors!);

        // A newly added object joins at the first step. Its triangles come on top of two full
        // boxes and exceed the storage, so the mesh is fetched again and not compared with the
        // earlier instance.
        var sphere = AddBox(new Vector3(5f, 0f, 1f), Stone);
        sphere.Mesh = MeshFactory.Sphere(0.5f);
        _host.Step();
        var grown = Assert.Single(batch.Meshes);
        Assert.Equal(2 * Cube.TriangleCount + sphere.Mesh.TriangleCount, DrawnTriangles(grown));
        Assert.Equal(stays.WorldBounds.Encapsulate(chopped.WorldBounds).Encapsulate(sphere.WorldBounds), grown.Bounds);
    }

    /// <summary>Triangles of a merged mesh that cover anything: the room its storage has left over draws none.</summary>
    private static int DrawnTriangles(Mesh mesh)
    {
        var drawn = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            // The cross product has twice the triangle's area as its length, so it is zero when
            // corners coincide or lie on one line. Such triangles are the unused room.
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 0f) drawn++;
        }
        return drawn;
    }

    /// <summary>
    /// Each box uses the one Cube mesh, so expected sizes can be written as multiples of its vertex
    /// and triangle counts.
    /// </summary>
    private MeshRenderer AddBox(Vector3 position, Material material, bool isStatic = true)
    {
        var go = _scene.CreateGameObject("Box");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }
}
