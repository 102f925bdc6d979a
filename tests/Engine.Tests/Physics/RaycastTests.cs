/*
 * Casts rays through small scenes and checks the order, filtering, distance and surface data of
 * the hits. The tests query physics directly, mostly without stepping the world, so colliders must
 * be found as soon as they are added or moved. Ray directions have unit length, so hit distances
 * are in world units.
 */
using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private static readonly Ray AlongX = new(Vector3.Zero, Vector3.UnitX);

    /// <summary>
    /// Boxes are added as 8, 2, 5 so that creation order cannot pass for distance order. Each near
    /// face lies 0.5 before its centre, and a limit of 2 must drop the farthest box, not the last
    /// one added.
    /// </summary>
    [Fact]
    public void Hits_come_nearest_first_and_the_limit_keeps_the_nearest()
    {
        var scene = new PhysicsScene();
        foreach (var x in new[] { 8f, 2f, 5f }) scene.SolidBox($"Box{x}", new Vector3(x, 0f, 0f), Vector3.One);

        var all = scene.Physics.RaycastAll(AlongX);
        var limited = scene.Physics.RaycastAll(AlongX, maxHits: 2);

        Assert.Equal([1.5f, 4.5f, 7.5f], all.Select(hit => hit.Distance));
        Assert.Equal(["Box2", "Box5"], limited.Select(hit => hit.Collider.GameObject.Name));
        Assert.Equal(-Vector3.UnitX, all[0].Normal);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), all[0].Point);
    }

    /// <summary>
    /// Near faces are at 1.5, 4.5 and 8.5, so a reach of 8 excludes only Far although the other
    /// filters are open.
    /// </summary>
    [Fact]
    public void Distance_mask_and_trigger_rules_filter_hits()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Trigger", new Vector3(2f, 0f, 0f), Vector3.One);
        scene.SolidBox("Other", new Vector3(5f, 0f, 0f), Vector3.One).GameObject.Layer = 8;
        scene.SolidBox("Far", new Vector3(9f, 0f, 0f), Vector3.One);

        Assert.Equal(3, scene.Physics.RaycastAll(AlongX).Count);
        Assert.Equal(["Other", "Far"], Names(scene.Physics.RaycastAll(AlongX, triggers: QueryTriggerInteraction.Ignore)));
        Assert.Equal(["Trigger", "Far"], Names(scene.Physics.RaycastAll(AlongX, layerMask: ~LayerMask.Of(8))));
        Assert.Equal(["Trigger", "Other"], Names(scene.Physics.RaycastAll(AlongX, maxDistance: 8f)));
        // Changes the world's default, which the next cast follows because it passes no trigger
        // rule; the nearer trigger is skipped.
        scene.Physics.QueriesHitTriggers = false;
        Assert.True(scene.Physics.Raycast(AlongX, out var hit));
        Assert.Equal("Other", hit.Collider.GameObject.Name);
    }

    /// <summary>
    /// The origin lies inside both shapes, the sphere reaching from -0.3 to 0.7, and their far
    /// surfaces must not count as hits either.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_hit_it()
    {
        var scene = new PhysicsScene();
        scene.SolidBox("Around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        scene.Walker("Sphere", new Vector3(0.2f, 0f, 0f));

        Assert.False(scene.Physics.Raycast(AlongX, out _));
    }

    /// <summary>
    /// The ray meets the side of radius 1 around z = 5. An offset of 0.6 gives 5 - sqrt(1 - 0.36) =
    /// 4.2; an offset of 1.2 passes outside the radius, and the negative distance marks that
    /// expected miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(0.6f, 4.2f)]
    [InlineData(1.2f, -1f)]
    public void Capsules_are_hit_on_their_round_surface(float offsetX, float expectedDistance)
    {
        var scene = new PhysicsScene();
        var go = scene.World.Spawn("Capsule");
        go.Transform.Position = new Vector3(0f, 0f, 5f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 1f;
        capsule.Height = 4f;

        var found = scene.Physics.Raycast(new Ray(new Vector3(offsetX, 0f, 0f), Vector3.UnitZ), out var hit);

        Assert.Equal(expectedDistance > 0f, found);
        if (found) Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    /// <summary>
    /// The step lets physics settle on the old place first. No step follows the move, so the query
    /// itself has to take the new transform into account.
    /// </summary>
    [Fact]
    public void Moved_colliders_are_found_where_they_are_now()
    {
        var scene = new PhysicsScene();
        var box = scene.SolidBox("Box", new Vector3(2f, 0f, 0f), Vector3.One);
        scene.World.Step();

        box.Transform.Position = new Vector3(0f, 0f, 40f);

        Assert.False(scene.Physics.Raycast(AlongX, out _));
        Assert.True(scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(39.5f, hit.Distance, 3);
    }

    private static string[] Names(IReadOnlyList<RaycastHit> hits) => hits.Select(hit => hit.Collider.GameObject.Name).ToArray();
}
