/*
 * Pins down which serialized field types a clone may take over and which make
 * GameObject.Instantiate throw. The small behaviours each carry one awkward field, and the theory
 * adds them by type to a spawned object and clones it. Two further tests cover the cases that go
 * through: a plain class that is shared with a warning, and a tuple of plain values that is
 * copied.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

/// <summary>Designer fields a clone could only share with its template are refused or warned about, never shared silently.</summary>
public sealed class CloneSharingTests
{
    public sealed class WithDictionary : Behaviour
    {
        [SerializeField] public Dictionary<string, int> Prices = new() { ["fish"] = 3 };
    }

    public sealed class WithSet : Behaviour
    {
        [field: SerializeField] public HashSet<string> Tags { get; set; } = ["a"];
    }

    public sealed class WithTupleClass : Behaviour
    {
        [SerializeField] public Tuple<int, string> Pair = Tuple.Create(1, "one");
    }

    public sealed class WithReferenceTuple : Behaviour
    {
        /// <summary>
        /// A value tuple is copied by assignment, but the reference inside would go along
        /// unchanged, so this one is refused while the plain tuple in WithPlainTuple passes.
        /// </summary>
        [SerializeField] public (GameObject? Target, float Weight) Aim;
    }

    public sealed class WithListInList : Behaviour
    {
        /// <summary>
        /// The list itself can be cloned; its element, a dictionary, cannot. The field's declared
        /// type does not reveal this, so the refusal has to come from looking at the element, and
        /// the expected message text is "list", not the field name.
        /// </summary>
        [SerializeField] public List<object> Mixed = [new Dictionary<int, int>()];
    }

    /// <summary>A plain class (no [Serializable]) holding an object reference: sharing it makes clones point into the template.</summary>
    public sealed class Rig
    {
        public GameObject? Hand;
    }

    public sealed class WithRig : Behaviour
    {
        [SerializeField] public Rig Rig = new();
    }

    public sealed class WithPlainTuple : Behaviour
    {
        [SerializeField] public (int Count, float Weight, string Name) Settings = (2, 0.5f, "x");
    }

    [Theory]
    [InlineData(typeof(WithDictionary), "Prices")]
    [InlineData(typeof(WithSet), "Tags")]
    [InlineData(typeof(WithTupleClass), "Pair")]
    [InlineData(typeof(WithReferenceTuple), "Aim")]
    [InlineData(typeof(WithListInList), "list")]
    public void A_field_the_clone_would_share_is_refused_with_its_name(Type componentType, string named)
    {
        var world = new TestWorld();
        var original = world.Spawn("Original");
        original.AddComponent(componentType);

        var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(original, world.Scene));

        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void A_plain_class_holding_object_references_is_shared_with_one_warning()
    {
        using var watch = new LogWatch("WithRig.Rig");
        var world = new TestWorld();
        var original = world.Spawn("Original");
        var rig = original.AddComponent<WithRig>();
        // With Hand set, the shared Rig really does lead from the clone to an object the original
        // points at.
        rig.Rig.Hand = world.Spawn("Hand");

        var first = GameObject.Instantiate(original, world.Scene).GetComponent<WithRig>()!;
        // The second clone is made only for the log: two instantiations must still leave a single
        // warning.
        GameObject.Instantiate(original, world.Scene);

        Assert.Same(rig.Rig, first.Rig);
        Assert.Single(watch.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_tuple_of_plain_values_is_copied()
    {
        var world = new TestWorld();
        var original = world.Spawn("Original");
        // These values differ from the field's initialiser (2, 0.5f, "x"), so a clone that merely
        // ran its constructor would fail the comparison.
        original.AddComponent<WithPlainTuple>().Settings = (5, 1.5f, "five");

        var clone = GameObject.Instantiate(original, world.Scene).GetComponent<WithPlainTuple>()!;

        Assert.Equal((5, 1.5f, "five"), clone.Settings);
    }
}
