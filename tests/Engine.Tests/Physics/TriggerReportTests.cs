/*
 * Pins down when trigger enter, stay and exit reports come, in what order, and which components
 * hear them. Most tests build a zone and a walker in a PhysicsScene, step once to settle the
 * starting overlaps, empty the shared log, then make one change and compare the log. Both objects'
 * recorders write to that log, so its order is the delivery order across objects. TakeLog empties
 * it, which means each comparison covers only what happened since the previous one. Logged names
 * end in the collider's position among its object's colliders, starting at 1.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Tests.Physics;

public sealed class TriggerReportTests
{
    /// <summary>
    /// Beyond the reach of the zones used here, so an object parked at this point or its negative
    /// overlaps none of them.
    /// </summary>
    private static readonly Vector3 Far = new(20f, 0f, 0f);

    /// <summary>
    /// The zone spans x from -3 to 3, and the player's spheres sit at offsets 0 and 3. At -5 only
    /// the second is inside (x = -2); at -1.5 both are; at 1.5 the second has left at 4.5 while the
    /// first remains. Each collider forms its own pair, so the object never enters or leaves as a
    /// whole.
    /// </summary>
    [Fact]
    public void Each_collider_of_an_object_enters_and_leaves_on_its_own_and_both_objects_hear_it()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(6f, 2f, 2f));
        var player = scene.Walker("Player", Far, Vector3.Zero, new Vector3(3f, 0f, 0f));
        scene.World.Step();
        scene.TakeLog();

        scene.MoveTo(player, new Vector3(-5f, 0f, 0f));
        Assert.Equal(["Zone enter Player.2", "Player enter Zone.1"], scene.TakeLog());

        scene.MoveTo(player, new Vector3(-1.5f, 0f, 0f));
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());

        scene.MoveTo(player, new Vector3(1.5f, 0f, 0f));
        Assert.Equal(["Zone exit Player.2", "Player exit Zone.1"], scene.TakeLog());

        scene.MoveTo(player, Far);
        Assert.Equal(["Zone exit Player.1", "Player exit Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// The left box covers -3 to -1, the right one 1 to 3, and the field -5 to 5, so a single jump
    /// from -2 to 2 ends one overlap, starts another and keeps a third.
    /// </summary>
    [Fact]
    public void In_one_step_every_enter_is_reported_before_every_exit_and_stays_come_last()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Left", new Vector3(-2f, 0f, 0f), new Vector3(2f, 2f, 2f));
        scene.TriggerBox("Right", new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var field = scene.TriggerBox("Field", Vector3.Zero, new Vector3(10f, 2f, 2f));
        field.GetComponent<TriggerRecorder>()!.LogStays = true;
        var player = scene.Walker("Player", new Vector3(-2f, 0f, 0f));
        scene.World.Step();
        scene.TakeLog();

        // One step carries the player out of the left box, into the right one, and on inside the field.
        scene.MoveTo(player, new Vector3(2f, 0f, 0f));

        // The three triggers also overlap one another, so the log is narrowed to entries that name
        // the player. Only the field logs its stays.
        Assert.Equal(
            ["Right enter Player.1", "Player enter Right.1", "Left exit Player.1", "Player exit Left.1", "Field stay Player.1"],
            scene.TakeLog().Where(entry => entry.Contains("Player")));
    }

    /// <summary>
    /// The overlap exists before anything on the zone can hear it, and its enter has passed by the
    /// time the recorders arrive. Stays must therefore look for listeners added or removed while
    /// the pair lasts, not only at its start.
    /// </summary>
    [Fact]
    public void A_stay_reaches_a_component_that_hears_it_added_while_inside_and_stops_when_it_is_destroyed()
    {
        var scene = new PhysicsScene();
        var zone = scene.World.Spawn("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 2f, 2f);
        box.IsTrigger = true;
        var player = scene.Walker("Player", Vector3.Zero);
        scene.World.Step();
        scene.World.Step();

        // The zone had nothing that hears a stay until now, and has one more after this.
        var first = zone.AddComponent<TriggerRecorder>();
        var second = zone.AddComponent<TriggerRecorder>();
        scene.World.Step(3);
        Assert.True(first.Stays > 0);
        // Equal counts show that both recorders were picked up in the same step; the exact number
        // is left open.
        Assert.Equal(first.Stays, second.Stays);

        // A destroy takes effect at the end of the frame.
        first.Destroy();
        // This step completes the destroy, and a stay may still arrive during it, so the count to
        // hold is read only afterwards.
        scene.World.Step();
        var heard = first.Stays;
        scene.World.Step(3);
        Assert.Equal(heard, first.Stays);
        // Both counts were equal before the destroy, so passing the first one's final count proves
        // that the second kept hearing stays.
        Assert.True(second.Stays > heard);

        second.Destroy();
        scene.World.Step();
        heard = second.Stays;
        scene.World.Step(3);
        Assert.Equal(heard, second.Stays);
        Assert.True(player.GetComponent<TriggerRecorder>()!.Stays > 0);
    }

    /// <summary>
    /// The rider keeps its local offset of 4 throughout, so only a change further up the hierarchy
    /// can bring it to the origin. That change must still mark its collider as moved.
    /// </summary>
    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent scaled")]
    [InlineData("reparented")]
    public void A_collider_moved_through_its_parent_enters_like_one_moved_itself(string how)
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var carrier = scene.World.Spawn("Carrier");
        carrier.Transform.Position = Far;
        var dock = scene.World.Spawn("Dock");
        var rider = scene.Walker("Rider", Far);
        rider.Transform.SetParent(carrier.Transform);
        rider.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        scene.World.Step();
        scene.TakeLog();

        switch (how)
        {
            // World x becomes -4 + 4 = 0.
            case "parent moved": carrier.Transform.Position = new Vector3(-4f, 0f, 0f); break;
            case "parent scaled":
                // First moves the rider to -8 + 4 = -4, still outside, and clears the log.
                // Doubling the parent's X scale then doubles the offset to 8 and brings it to 0
                // without any change of position.
                carrier.Transform.Position = new Vector3(-8f, 0f, 0f);
                scene.World.Step();
                scene.TakeLog();
                carrier.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                break;
            // Without keeping the world position, the rider carries its local 4 over to the dock,
            // and the dock at -4 puts it at 0.
            default: rider.Transform.SetParent(dock.Transform, worldPositionStays: false); dock.Transform.Position = new Vector3(-4f, 0f, 0f); break;
        }
        scene.World.Step();

        Assert.Equal(["Zone enter Rider.1", "Rider enter Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// The step that enters and the step that exits bring no stay of their own, so four steps give
    /// one enter, two stays and one exit. The player's recorder counts its stays without logging
    /// them.
    /// </summary>
    [Fact]
    public void Stay_comes_on_every_step_after_the_enter_until_the_exit()
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var player = scene.Walker("Player", Far);
        zone.GetComponent<TriggerRecorder>()!.LogStays = true;
        scene.World.Step();

        scene.MoveTo(player, Vector3.Zero);
        scene.World.Step(2);
        scene.MoveTo(player, Far);

        Assert.Equal(
            ["Zone enter Player.1", "Player enter Zone.1", "Zone stay Player.1", "Zone stay Player.1", "Zone exit Player.1", "Player exit Zone.1"],
            scene.TakeLog());
    }

    /// <summary>
    /// Fifty frames of 0.02 s are one unscaled second. At half scale only 0.5 s of fixed steps
    /// accumulate, which gives 25 stays, and at scale 0 none run.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Stays_come_once_per_fixed_step_of_scaled_time(float timeScale, int staysInOneSecond)
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        scene.Walker("Player", Vector3.Zero);
        // Gets past the enter, so that each later fixed step brings a stay; what was counted up to
        // here is subtracted.
        scene.World.Step(2);
        var recorder = zone.GetComponent<TriggerRecorder>()!;
        var before = recorder.Stays;

        scene.World.Time.TimeScale = timeScale;
        scene.World.Step(50);

        Assert.Equal(staysInOneSecond, recorder.Stays - before);
        // Inside a stay the delta is the full fixed step even at half scale, where a frame's own
        // scaled delta would be 0.01. At scale 0 the last stay predates the change, so there is
        // nothing to compare.
        if (staysInOneSecond > 0) Assert.Equal((PhysicsScene.Step, timeScale), recorder.LastStayTime);
    }

    /// <summary>
    /// The zone spans -2 to 2, so for a while both objects are inside. The first one's presence
    /// must not hide the second's enter, nor may its exit end the second's overlap.
    /// </summary>
    [Fact]
    public void A_second_object_entering_and_leaving_is_reported_apart_from_the_first()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 2f));
        var first = scene.Walker("First", Vector3.Zero);
        var second = scene.Walker("Second", Far);
        scene.World.Step();
        scene.TakeLog();

        scene.MoveTo(second, new Vector3(1f, 0f, 0f));
        scene.MoveTo(first, Far);
        scene.MoveTo(second, -Far);

        Assert.Equal(
            ["Zone enter Second.1", "Second enter Zone.1", "Zone exit First.1", "First exit Zone.1", "Zone exit Second.1", "Second exit Zone.1"],
            scene.TakeLog());
    }

    /// <summary>
    /// The zone's recorder is off only during the step in which the player leaves. The player's
    /// recorder still hears that exit, and the zone's missed one is not delivered later.
    /// </summary>
    [Fact]
    public void A_disabled_component_hears_nothing_and_misses_the_exit_that_happens_meanwhile()
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var player = scene.Walker("Player", Vector3.Zero);
        var recorder = zone.GetComponent<TriggerRecorder>()!;
        scene.World.Step();
        scene.TakeLog();

        recorder.Enabled = false;
        scene.MoveTo(player, Far);
        recorder.Enabled = true;
        scene.World.Step();
        Assert.Equal(["Player exit Zone.1"], scene.TakeLog());

        // The overlap ended even though one side did not hear it, so coming back counts as a fresh
        // enter for both.
        scene.MoveTo(player, Vector3.Zero);
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// The ways an overlap can end without anything moving. They differ in which components remain
    /// on to hear the exit.
    /// </summary>
    public enum Leaving { ColliderDisabled, ObjectDeactivated, ObjectDestroyed }

    /// <summary>
    /// Built from the enum's values, so a newly added way automatically runs in the theories that
    /// use this data; GoAway then needs a case for it too.
    /// </summary>
    public static TheoryData<Leaving> Leavings => new(Enum.GetValues<Leaving>());

    /// <summary>
    /// Disabling just the collider leaves the player's recorder on, so both sides report.
    /// Deactivating or destroying the object silences its recorder, and only the zone's entry
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(Leaving.ColliderDisabled, new[] { "Zone exit Player.1", "Player exit Zone.1" })]
    [InlineData(Leaving.ObjectDeactivated, new[] { "Zone exit Player.1" })]
    [InlineData(Leaving.ObjectDestroyed, new[] { "Zone exit Player.1" })]
    public void A_collider_that_goes_away_inside_exits_at_once_to_the_components_still_on(Leaving how, string[] reports)
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var player = scene.Walker("Player", Vector3.Zero);
        scene.World.Step();
        scene.TakeLog();
        var stays = zone.GetComponent<TriggerRecorder>()!.Stays;

        GoAway(player, how);
        scene.World.Step(3);

        Assert.Equal(reports, scene.TakeLog());
        // A destroy completes at the end of the frame, so one more stay may come before the
        // overlap ends; more than one would mean that the pair outlived its collider.
        Assert.InRange(zone.GetComponent<TriggerRecorder>()!.Stays - stays, 0, 1);
        // Only the zone's box is still registered.
        Assert.Equal(1, scene.Physics.ColliderCount);
    }

    /// <summary>
    /// Looks just for the player's entry, because whether the zone's own recorder also reports
    /// depends on how the zone went away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_trigger_that_goes_away_tells_the_object_inside(Leaving how)
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        scene.Walker("Player", Vector3.Zero);
        scene.World.Step();
        scene.TakeLog();

        GoAway(zone, how);
        scene.World.Step(2);

        Assert.Contains("Player exit Zone.1", scene.TakeLog());
    }

    /// <summary>
    /// The follower lets go only if the leaving object's marker can still be looked up during the
    /// exit. The report therefore has to come while the object's components are still reachable,
    /// even when it is being destroyed, and exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_follower_never_keeps_an_object_that_went_away(Leaving how)
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var follower = zone.AddComponent<Follower>();
        var player = scene.Walker("Player", Vector3.Zero);
        player.AddComponent<Marker>();
        scene.World.Step();
        Assert.NotNull(follower.Followed);

        GoAway(player, how);
        scene.World.Step(2);

        Assert.Null(follower.Followed);
        Assert.Equal(1, follower.Exits);
    }

    /// <summary>
    /// Both walkers enter in the same step, and the first one's enter report switches off the
    /// second's collider while its own enter is still pending. That pending report must be dropped,
    /// and no exit may follow, because no enter was ever announced.
    /// </summary>
    [Fact]
    public void A_collider_switched_off_before_its_enter_was_reported_leaves_no_report()
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 2f));
        var first = scene.Walker("First", Far);
        var second = scene.Walker("Second", -Far);
        scene.World.Step();
        // Runs from inside the report, so the set of colliders changes while physics is still
        // handing out this step's reports.
        zone.GetComponent<TriggerRecorder>()!.Entered = other =>
        {
            if (other.GameObject == first) second.GetComponent<SphereCollider>()!.Enabled = false;
        };

        first.Transform.Position = new Vector3(-1f, 0f, 0f);
        second.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.World.Step(2);

        Assert.Equal(["Zone enter First.1", "First enter Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// Disables only the first collider found, which is enough because the objects passed in have
    /// one each. A destroy takes effect later, so callers step the world before checking.
    /// </summary>
    private static void GoAway(GameObject go, Leaving how)
    {
        switch (how)
        {
            case Leaving.ColliderDisabled: go.GetComponent<Collider>()!.Enabled = false; break;
            case Leaving.ObjectDeactivated: go.SetActive(false); break;
            case Leaving.ObjectDestroyed: go.Destroy(); break;
        }
    }

    /// <summary>
    /// Carries no behaviour; its presence is what the follower looks for.
    /// </summary>
    private sealed class Marker : Behaviour;

    /// <summary>Follows the first marked object that enters and lets it go on its exit, looking the marker up each time.</summary>
    private sealed class Follower : Behaviour
    {
        public Marker? Followed { get; private set; }
        public int Exits { get; private set; }

        /// <summary>
        /// Keeps the marker it already has; an object without one leaves the value null, so a later
        /// marked object can still be taken.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Followed ??= other.GameObject.GetComponent<Marker>();

        protected override void OnTriggerExit(Collider other)
        {
            // The null test has to come first: with nothing followed, an unmarked object would
            // compare null with null and count as an exit.
            if (Followed is null || other.GameObject.GetComponent<Marker>() != Followed) return;
            Followed = null;
            Exits++;
        }
    }

    /// <summary>
    /// The player never moves, so being switched on again has to be enough to start a new overlap.
    /// Its own recorder is off when the exit comes, which is why only the zone reports that one.
    /// </summary>
    [Fact]
    public void A_collider_switched_back_on_inside_enters_again()
    {
        var scene = new PhysicsScene();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var player = scene.Walker("Player", Vector3.Zero);
        scene.World.Step();
        scene.TakeLog();

        player.SetActive(false);
        scene.World.Step();
        player.SetActive(true);
        scene.World.Step();

        Assert.Equal(["Zone exit Player.1", "Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// The player is on layer 0 and the zone on layer 8, so ignoring that pair silences both sides,
    /// while the untouched matrix lets them report.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_layer_matrix_decides_which_pairs_report(bool ignoreLayers, bool reported)
    {
        var scene = new PhysicsScene();
        if (ignoreLayers) scene.Physics.Layers.IgnoreLayerCollision(0, 8);
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), layer: 8);
        scene.Walker("Player", Vector3.Zero);
        scene.World.Step();

        Assert.Equal(reported, scene.TakeLog().Length > 0);
    }

    /// <summary>
    /// Turned by 45 degrees, the box has its corners at about 2.83 on the axes, and its bounds
    /// reach equally far. The sphere at (2.3, 2.3) lies within those bounds but about 3.25 from the
    /// centre along the box's own axis, 1.25 beyond its side and more than the radius of 0.5. At
    /// (2.3, 0) its centre is inside the box.
    /// </summary>
    [Fact]
    public void A_turned_box_reports_by_its_own_shape_not_its_bounds()
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f));
        zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var player = scene.Walker("Player", new Vector3(2.3f, 0f, 2.3f));
        scene.World.Step();
        Assert.Empty(scene.TakeLog());

        scene.MoveTo(player, new Vector3(2.3f, 0f, 0f));
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());
    }

    /// <summary>
    /// Switching off reports the exit immediately, without a step, whereas the enter waits for the
    /// next step. The three logged rounds also warm up the world's storage, so the measurement that
    /// follows sees no first-time growth.
    /// </summary>
    [Fact]
    public void A_collider_switched_off_and_on_leaves_and_enters_again_and_a_warm_switch_allocates_nothing()
    {
        var scene = new PhysicsScene();
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 2f));
        var player = scene.Walker("Player", Vector3.Zero);
        var sphere = player.GetComponent<SphereCollider>()!;
        scene.World.Step();
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());

        // Pooled objects switch their colliders off and on at every use: each time the pair ends and starts anew.
        for (var use = 0; use < 3; use++)
        {
            sphere.Enabled = false;
            Assert.Equal(["Zone exit Player.1", "Player exit Zone.1"], scene.TakeLog());
            sphere.Enabled = true;
            scene.World.Step();
            Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());
        }

        // The recorders write text; without them only the world's own work is left to measure.
        zone.GetComponent<TriggerRecorder>()!.Enabled = false;
        player.GetComponent<TriggerRecorder>()!.Enabled = false;
        Assert.Equal(0L, BytesOfSwitches(scene, sphere, 50));
    }

    /// <summary>
    /// The walls stand 3 apart and are 1 wide, so they touch neither each other nor the player, and
    /// no trigger is present. What is measured is the upkeep of the lists alone.
    /// </summary>
    [Fact]
    public void Colliders_that_come_and_go_among_many_still_ones_keep_the_world_s_lists_at_their_size()
    {
        // Each switch leaves a gap in the world's lists; forty still boxes make the gaps pile up past the
        // lists' first room before half of them are gaps.
        var scene = new PhysicsScene();
        for (var i = 0; i < 40; i++) scene.SolidBox("Wall" + i, new Vector3(10f + i * 3f, 0f, 0f), Vector3.One);
        var player = scene.Walker("Player", Vector3.Zero);
        player.GetComponent<TriggerRecorder>()!.Enabled = false;
        var sphere = player.GetComponent<SphereCollider>()!;
        scene.World.Step();
        // One full switch before measuring, so that memory needed only the first time is not
        // counted.
        sphere.Enabled = false;
        sphere.Enabled = true;
        scene.World.Step();

        Assert.Equal(0L, BytesOfSwitches(scene, sphere, 100));
        // Forty walls and the player: the gaps left by switching are not counted as colliders, and
        // no registration is doubled.
        Assert.Equal(41, scene.Physics.ColliderCount);
    }

    /// <summary>Bytes allocated by switching the collider off and on, with a step after each, <paramref name="uses"/> times.</summary>
    private static long BytesOfSwitches(PhysicsScene scene, Collider collider, int uses)
    {
        // The counter is cumulative and collections do not lower it, so the difference is the
        // total allocated. It covers only the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var use = 0; use < uses; use++)
        {
            collider.Enabled = false;
            collider.Enabled = true;
            scene.World.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
