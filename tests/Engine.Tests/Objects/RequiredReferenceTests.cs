/*
 * Checks that fields marked [RequiredReference] must be set by the time an object is instantiated.
 * Door has two marked members and one unmarked, and the tests leave different ones empty. Failures
 * are read either from the exception Instantiate throws or directly from MissingReferences.In,
 * which lists the unset fields under an object.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

/// <summary>A designer reference a component cannot work without fails the instantiation that leaves it unset.</summary>
public sealed class RequiredReferenceTests
{
    public sealed class Door : Behaviour
    {
        [SerializeField, RequiredReference] public GameObject? Hinge;
        [field: SerializeField, RequiredReference] public Door? Twin { get; set; }
        [SerializeField] public GameObject? Bell;
    }

    [Fact]
    public void An_unset_required_reference_fails_the_instantiation_naming_the_template_object_component_and_field()
    {
        var world = new TestWorld();
        var template = new GameObject("House");
        var door = new GameObject("Door");
        door.Transform.SetParent(template.Transform);
        // Hinge is set and Twin is not, so the message must name Twin alone. Bell is empty too but
        // unmarked, and must not appear.
        door.AddComponent<Door>().Hinge = template;

        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(template, world.Scene));

        Assert.Equal("'House' was instantiated with required references unset: House/Door: Door.Twin.", error.Message);
    }

    [Fact]
    public void Required_references_inside_or_outside_the_hierarchy_pass_and_unmarked_ones_may_stay_unset()
    {
        var world = new TestWorld();
        var outside = world.Spawn("Street");
        var template = new GameObject("House");
        var door = template.AddComponent<Door>();
        door.Hinge = outside;
        // The door is its own twin, so the clone's Twin must be the clone itself; the check has to
        // accept a remapped reference.
        door.Twin = door;

        var clone = GameObject.Instantiate(template, world.Scene).GetComponent<Door>()!;

        Assert.Same(outside, clone.Hinge);
        Assert.Same(clone, clone.Twin);
        Assert.Empty(MissingReferences.In(clone.GameObject));
    }

    [Fact]
    public void A_reference_to_a_destroyed_object_counts_as_unset()
    {
        var world = new TestWorld();
        var gone = world.Spawn("Gone");
        var house = world.Spawn("House");
        var door = house.AddComponent<Door>();
        door.Hinge = gone;
        door.Twin = door;
        // After the step the field still holds a non-null C# reference to a dead object, so a
        // plain null check would let it pass.
        gone.Destroy();
        world.Step();

        Assert.Equal(["House: Door.Hinge"], MissingReferences.In(house));
    }
}
