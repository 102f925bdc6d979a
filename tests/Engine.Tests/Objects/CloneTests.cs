/*
 * Covers what a clone receives from its template and when its hooks run. BuildTemplate makes a
 * detached two-object hierarchy whose Designed component has a value in each serialized field, and
 * several tests clone it and compare the two components. References are checked by identity, to
 * tell a remapped one from one that was kept. The remaining tests look at activation, through
 * probe templates writing to an EventLog, at the pose under a new parent, and at instantiating by
 * component.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

public sealed class CloneTests
{
    [Serializable]
    public sealed class Tuning
    {
        public float Speed;
        public GameObject? Target;
    }

    /// <summary>A stand-in for a data asset: a plain class, shared by every clone.</summary>
    public sealed class Asset;

    /// <summary>
    /// One field per kind of value the cloner meets: plain values, references into and out of the
    /// hierarchy, a shared plain class, a list, an array, a nested record and an auto-property
    /// whose backing field carries the attribute.
    /// </summary>
    public sealed class Designed : Behaviour
    {
        [SerializeField] public int Count = 1;
        [SerializeField] public string Label = "default";
        [SerializeField] public Transform? Inside;
        [SerializeField] public GameObject? Outside;
        [SerializeField] public Designed? Sibling;
        [SerializeField] public Asset? Asset;
        [SerializeField] public List<GameObject> Parts = new();
        [SerializeField] public int[] Values = [];
        [SerializeField] public Tuning Tuning = new();
        [field: SerializeField] public float Weight { get; set; }

        /// <summary>
        /// Runtime and Seen have no [SerializeField], so a clone must keep what its own
        /// construction gave them: 0 and an empty list, although the template holds 42 and one
        /// entry.
        /// </summary>
        public int Runtime;
        public readonly List<int> Seen = new();
    }

    private readonly TestWorld _world = new();

    [Fact]
    public void Clone_copies_designer_values_and_leaves_runtime_state_fresh()
    {
        var (template, designed) = BuildTemplate();
        var clone = _world.Instantiate(template).GetComponent<Designed>()!;

        Assert.NotSame(designed, clone);
        Assert.Equal((5, "tuned", 2.5f), (clone.Count, clone.Label, clone.Weight));
        Assert.Equal(0, clone.Runtime);
        Assert.Empty(clone.Seen);
        // The enabled flag is copied too, although it is not one of the fields declared on
        // Designed.
        Assert.False(clone.Enabled);
    }

    [Fact]
    public void References_inside_the_hierarchy_are_remapped_and_outside_ones_kept()
    {
        var (template, designed) = BuildTemplate();
        var clone = _world.Instantiate(template);
        var copy = clone.GetComponent<Designed>()!;

        Assert.Same(clone.Find("Child")!.Transform, copy.Inside);
        Assert.Same(clone.Find("Child")!.GetComponent<Designed>(), copy.Sibling);
        Assert.Same(designed.Outside, copy.Outside);
        Assert.Same(designed.Asset, copy.Asset);
        // The target sits inside the nested record, so remapping has to descend into the copied
        // Tuning as well as the component's own fields.
        Assert.Same(clone.Find("Child"), copy.Tuning.Target);
    }

    [Fact]
    public void Lists_arrays_and_records_are_copied_not_shared()
    {
        var (template, designed) = BuildTemplate();
        var copy = _world.Instantiate(template).GetComponent<Designed>()!;

        Assert.NotSame(designed.Parts, copy.Parts);
        // List elements are remapped one by one: the child becomes the clone's child, while the
        // outside object stays the same instance.
        Assert.Equal([copy.GameObject.Find("Child")!, designed.Outside!], copy.Parts);
        Assert.NotSame(designed.Values, copy.Values);
        Assert.Equal([1, 2, 3], copy.Values);
        Assert.NotSame(designed.Tuning, copy.Tuning);
        Assert.Equal(7f, copy.Tuning.Speed);
        // Writing to the copy and reading the template back shows that the arrays share no
        // storage.
        copy.Values[0] = 99;
        Assert.Equal(1, designed.Values[0]);
    }

    [Fact]
    public void Before_activate_sees_every_component_before_any_awake()
    {
        var log = new EventLog();
        var template = Templates.ProbeTree(log);
        var seen = new List<int>();
        GameObject.Instantiate(template, new InstantiateOptions
        {
            Scene = _world.Scene,
            BeforeActivate = clone =>
            {
                // Inactive objects must be included, because the callback runs before the clone is
                // activated.
                seen.Add(clone.GetComponentsInChildren<Probe>(includeInactive: true).Length);
                seen.Add(log.Entries.Count);
            },
        });
        // The callback saw all 4 probes and 0 log entries. The total of 8 afterwards is one Awake
        // and one OnEnable for each of the 4.
        Assert.Equal([4, 0], seen);
        Assert.Equal(8, log.Entries.Count);
    }

    [Fact]
    public void Inactive_template_root_gives_an_inactive_clone()
    {
        var log = new EventLog();
        var template = Templates.WithProbe("Sleeper", log);
        template.SetActive(false);
        var clone = _world.Instantiate(template);
        Assert.False(clone.ActiveSelf);
        Assert.Empty(log.Entries);
        // Awake was held back, not lost: the first activation runs it, followed by OnEnable.
        clone.SetActive(true);
        Assert.Equal(["Sleeper.Awake", "Sleeper.OnEnable"], log.Entries);
    }

    /// <summary>
    /// The part has local x 1 under a holder at x 10, so its world x is 11. Under a parent at the
    /// origin, keeping the local pose puts the clone at 1, and keeping the world pose puts it at
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 0f)]
    [InlineData(true, 11f, 0f, 0f)]
    public void Scene_object_clones_under_a_parent_keep_local_or_world_pose(bool worldPositionStays, float x, float y, float z)
    {
        var holder = _world.Spawn("Holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        var part = _world.Spawn("Part");
        part.Transform.SetParent(holder.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var other = _world.Spawn("Other");
        other.Transform.Position = new Vector3(0f, 0f, 0f);

        var clone = GameObject.Instantiate(part, other.Transform, worldPositionStays);
        AssertNear(new Vector3(x, y, z), clone.Transform.Position);
        Assert.Same(other.Transform, clone.Transform.Parent);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_clones_component()
    {
        var (template, designed) = BuildTemplate();
        // Passing a component clones its whole GameObject, as the name "Template" shows, and
        // returns the matching component on the clone.
        var copy = GameObject.Instantiate(designed, _world.Scene);
        Assert.NotSame(designed, copy);
        Assert.Equal("Template", copy.GameObject.Name);
        Assert.Same(_world.Scene, copy.GameObject.Scene);
        // The scene option applies to the clone alone; the template stays outside any scene.
        Assert.Null(template.Scene);
    }

    /// <summary>
    /// Builds the template without adding it to a scene, so its own hooks do not run. Only
    /// "Outside" is spawned in the world, which makes it the one reference that must survive
    /// cloning unchanged. The values differ from the field defaults, so an uncopied field shows up.
    /// </summary>
    private (GameObject Template, Designed Designed) BuildTemplate()
    {
        var outside = _world.Spawn("Outside");
        var template = new GameObject("Template");
        var child = new GameObject("Child");
        child.Transform.SetParent(template.Transform);
        var childDesigned = child.AddComponent<Designed>();
        var designed = template.AddComponent<Designed>();
        designed.Count = 5;
        designed.Label = "tuned";
        designed.Weight = 2.5f;
        designed.Inside = child.Transform;
        designed.Outside = outside;
        designed.Sibling = childDesigned;
        designed.Asset = new Asset();
        designed.Parts = [child, outside];
        designed.Values = [1, 2, 3];
        designed.Tuning = new Tuning { Speed = 7f, Target = child };
        designed.Enabled = false;
        // Runtime and Seen are set so that a cloner copying unserialized state would be caught.
        designed.Runtime = 42;
        designed.Seen.Add(1);
        return (template, designed);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
