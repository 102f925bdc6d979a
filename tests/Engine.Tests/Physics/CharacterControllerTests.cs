/*
 * Drives a character controller against floors, walls, ledges and empty space and checks where it
 * comes to rest. Walker places a capsule with a SimpleMover, whose Update calls SimpleMove once
 * per world step; PhysicsScene makes each step 0.02 s, so 50 steps are one second of walking. Most
 * checks compare the centre's distance from a surface with the capsule radius, allowing a small
 * gap. The direct Move test never steps the world, so neither the mover nor falling interferes.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private const float Radius = 0.5f;

    /// <summary>
    /// The wall's near face is at x = 3, so the centre should rest near 2.5; unhindered, 2 s at
    /// speed 4 would carry it to 8. With the floor top at 0 and a height of 2, standing puts the
    /// centre at y = 1.
    /// </summary>
    [Fact]
    public void Walking_into_a_wall_stops_at_it_standing_on_the_floor()
    {
        var scene = FloorScene();
        scene.SolidBox("Wall", new Vector3(3.5f, 1f, 0f), new Vector3(1f, 4f, 20f));
        var walker = Walker(scene, new Vector3(4f, 0f, 0f));

        scene.World.Step(100);

        var position = walker.Transform.Position;
        Assert.InRange(position.X, 3f - Radius - 0.02f, 3f - Radius + 0.001f);
        Assert.Equal(1f, position.Y, 1);
        Assert.True(walker.Controller.IsGrounded);
    }

    /// <summary>
    /// The walker meets the wall after about 0.6 of its 1 s. Z must still come out near the full 4
    /// units, so contact may cancel only the part of the motion that goes into the wall.
    /// </summary>
    [Fact]
    public void Walking_slantwise_into_a_wall_slides_along_it()
    {
        var scene = FloorScene();
        scene.SolidBox("Wall", new Vector3(3.5f, 1f, 0f), new Vector3(1f, 4f, 40f));
        var walker = Walker(scene, new Vector3(4f, 0f, 4f));

        scene.World.Step(50);

        var position = walker.Transform.Position;
        Assert.InRange(position.X, 2.4f, 2.501f);
        Assert.InRange(position.Z, 3.8f, 4.01f);
    }

    /// <summary>
    /// Clearance is measured along the wall's own normal. Blocking by the axis-aligned bounds
    /// instead would stop the walker well short of the turned face.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(-60f)]
    public void A_turned_wall_blocks_as_its_own_shape(float yawDegrees)
    {
        var scene = FloorScene();
        var wall = scene.SolidBox("Wall", new Vector3(4f, 1f, 0f), new Vector3(1f, 4f, 30f), yawDegrees);
        var walker = Walker(scene, new Vector3(5f, 0f, 0f));

        scene.World.Step(100);

        // The wall's local -X side faces the walker, and half its thickness of 1 leads from the
        // centre to that face.
        var normal = Vector3.Transform(-Vector3.UnitX, wall.Transform.Rotation);
        var face = wall.Transform.Position + normal * 0.5f;
        var clearance = Vector3.Dot(walker.Transform.Position - face, normal);
        Assert.InRange(clearance, Radius - 0.02f, Radius + 0.02f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    public void A_wall_laid_as_a_stretched_unit_box_along_a_segment_blocks_on_its_left(float dx, float dz)
    {
        // A segment through the origin; the wall stands on its left, so the walker comes from its right.
        var scene = FloorScene();
        var along = Vector3.Normalize(new Vector3(dx, 0f, dz));
        // A quarter turn of the segment direction: along +X gives left = +Z, and along +Z gives
        // left = -X.
        var left = new Vector3(-along.Z, 0f, along.X);
        var wall = scene.World.Spawn("Wall");
        // Looking along left turns local Z to the left and leaves local X on the segment, so the
        // scale of 30 stretches the wall lengthwise.
        wall.Transform.Rotation = QuaternionEx.LookRotation(left);
        wall.Transform.LocalScale = new Vector3(30f, 1f, 1f);
        var box = wall.AddComponent<BoxCollider>();
        // Centred at 0.5 with depth 1, the box fills local Z from 0 to 1, so its near face runs
        // exactly through the segment.
        box.Center = new Vector3(0f, 0f, 0.5f);
        box.Size = new Vector3(1f, 12f, 1f);
        var walker = Walker(scene, left * 3f);
        // Replaces the helper's starting point with one 3 units to the right; 2 s at speed 3 is
        // more than enough to reach the wall.
        walker.Transform.Position = new Vector3(0f, 1f, 0f) - left * 3f;

        scene.World.Step(100);

        var clearance = Vector3.Dot(walker.Transform.Position, -left);
        Assert.InRange(clearance, Radius - 0.02f, Radius + 0.02f);
    }

    /// <summary>
    /// The ledge begins at x = 3. A blocked walker stops near 2.5 at height 1, while a climbing one
    /// walks on towards 6, still on the ledge, with its centre raised by the ledge height.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Ledges_up_to_the_step_offset_are_climbed(float ledgeHeight, bool climbed)
    {
        var scene = FloorScene();
        scene.SolidBox("Ledge", new Vector3(5f, ledgeHeight / 2f, 0f), new Vector3(4f, ledgeHeight, 10f));
        var walker = Walker(scene, new Vector3(3f, 0f, 0f));

        scene.World.Step(100);

        Assert.Equal(climbed, walker.Transform.Position.X > 3.5f);
        Assert.Equal(climbed ? 1f + ledgeHeight : 1f, walker.Transform.Position.Y, 1);
    }

    /// <summary>
    /// The zone's top is at y = -0.5, so a walker held by it would rest with its centre at 0.5.
    /// Ending below -1 after one second shows that it fell through, even with zero walking
    /// velocity.
    /// </summary>
    [Fact]
    public void Without_ground_it_falls_and_triggers_do_not_hold_it()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Zone", new Vector3(0f, -1f, 0f), new Vector3(4f, 1f, 4f));
        var walker = Walker(scene, Vector3.Zero);

        scene.World.Step(50);

        Assert.False(walker.Controller.IsGrounded);
        Assert.True(walker.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Move_goes_exactly_where_it_is_sent_when_nothing_is_in_the_way()
    {
        var scene = new PhysicsScene();
        var walker = Walker(scene, Vector3.Zero);

        var flags = walker.Controller.Move(new Vector3(1f, 2f, 3f));

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(new Vector3(1f, 3f, 3f), walker.Transform.Position);
    }

    /// <summary>
    /// The slab is 1 thick and centred at -0.5, which puts its top at y = 0, the height the
    /// expected positions rely on.
    /// </summary>
    private static PhysicsScene FloorScene()
    {
        var scene = new PhysicsScene();
        scene.SolidBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        return scene;
    }

    /// <summary>
    /// Starts with the feet at y = 0: centre at 1, height 2. The velocity is set after the
    /// component is added and takes effect at the next step.
    /// </summary>
    private static SimpleMover Walker(PhysicsScene scene, Vector3 velocity)
    {
        var go = scene.World.Spawn("Walker");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        var controller = go.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = 2f;
        var mover = go.AddComponent<SimpleMover>();
        mover.Velocity = velocity;
        return mover;
    }

    /// <summary>Walks its controller at a fixed velocity every frame.</summary>
    private sealed class SimpleMover : Behaviour
    {
        public Vector3 Velocity { get; set; }
        public CharacterController Controller => GetComponent<CharacterController>()!;

        protected override void Update() => Controller.SimpleMove(Velocity);
    }
}
