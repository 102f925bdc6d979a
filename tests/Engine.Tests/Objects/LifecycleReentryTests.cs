/*
 * Runs a grid of hooks and changes through one fixed script of activation, parent and enabled
 * switches. A HookActor makes its change from inside the chosen hook, while two plain Tally
 * components, a sibling and one on a child object, show what happens to its neighbours. After each
 * scripted switch the world steps once and AssertConsistent compares the counted enables and
 * disables with IsActiveAndEnabled. The script ends by destroying the object, when all three must
 * have balanced counts.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

/// <summary>
/// Activation, enable and parent changes made from inside every lifecycle hook: whatever a hook does, each component
/// ends up live exactly when it is active and enabled, and every live component keeps updating.
/// </summary>
public sealed class LifecycleReentryTests
{
    public enum Hook
    {
        Awake,
        OnEnable,
        Start,
        Update,
        FixedUpdate,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }

    public enum Change
    {
        Deactivate,
        Reactivate,
        Toggle,
        DisableSelf,
        EnableSelf,
        DisableSibling,
        MoveUnderInactive,
        MoveUnderActive,
        MoveToRoot,
    }

    /// <summary>
    /// Crosses 8 hooks with 9 changes and both deactivation orders, giving 144 cases. A new value
    /// in Hook or Change joins the grid by itself, but a new Change also needs its own case in
    /// Apply, or it falls into the default and moves the object to the root.
    /// </summary>
    public static TheoryData<Hook, Change, bool> Cases()
    {
        var data = new TheoryData<Hook, Change, bool>();
        foreach (var hook in Enum.GetValues<Hook>())
            foreach (var change in Enum.GetValues<Change>())
            {
                data.Add(hook, change, false);
                data.Add(hook, change, true);
            }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_made_from_a_hook_leaves_every_component_consistent(Hook hook, Change change, bool parentDeactivatesFirst)
    {
        var world = new TestWorld(frameDelta: 0.05f);
        var inactive = world.Spawn("InactiveHolder");
        inactive.SetActive(false);
        var active = world.Spawn("ActiveHolder");
        var holder = world.Spawn("Holder");
        var template = new GameObject("A");
        // Kept inactive while it is put together, so Awake and OnEnable wait until At and Act are
        // set. Otherwise the actor's first hooks would pass before it had a change to make.
        template.SetActive(false);
        template.Transform.SetParent(holder.Transform);
        var actor = template.AddComponent<HookActor>();
        var sibling = template.AddComponent<Tally>();
        var child = new GameObject("Child").AddComponent<Tally>();
        child.Transform.SetParent(template.Transform);
        actor.At = hook;
        actor.Act = self => Apply(change, self, sibling, inactive, active);
        Tally[] all = [actor, sibling, child];
        var a = actor.GameObject;

        void StepAndCheck()
        {
            world.Step();
            Assert.All(all, AssertConsistent);
        }

        a.SetActive(true);
        StepAndCheck();
        StepAndCheck();
        // Both the object and its parent are switched off and on, in either order. After a move
        // the holder may no longer be the parent, in which case switching it must leave the moved
        // object alone.
        var first = parentDeactivatesFirst ? holder : a;
        var second = parentDeactivatesFirst ? a : holder;
        first.SetActive(false);
        StepAndCheck();
        first.SetActive(true);
        StepAndCheck();
        second.SetActive(false);
        StepAndCheck();
        second.SetActive(true);
        StepAndCheck();
        actor.Enabled = false;
        StepAndCheck();
        actor.Enabled = true;
        StepAndCheck();

        // Balanced counts alone would not reveal a component that is enabled but has dropped out
        // of the update pass. Comparing Updates across one more frame does. Components left
        // inactive or disabled by the change are skipped, since they owe no update.
        var before = all.Select(t => t.Updates).ToArray();
        StepAndCheck();
        for (var i = 0; i < all.Length; i++)
            if (all[i].IsActiveAndEnabled) Assert.True(all[i].Updates > before[i], $"{all[i].GetType().Name} on {all[i].GameObject.Name} is live but was not updated");

        a.Destroy();
        world.Step(2);
        Assert.All(all, t => Assert.False(t.IsAlive()));
        // Destruction must disable a live component exactly once and one that is already off not
        // at all; either slip leaves the totals unequal.
        Assert.All(all, t => Assert.Equal(t.Enables, t.Disables));
    }

    private static void AssertConsistent(Tally tally)
    {
        // The difference may only be 0 or 1. Two enables in a row with no disable between them
        // give 2, and a disable without an enable gives -1, so both fail whatever the component's
        // state.
        var live = tally.Enables - tally.Disables;
        Assert.True(live == (tally.IsActiveAndEnabled ? 1 : 0),
            $"{tally.GetType().Name} on {tally.GameObject.Name}: {tally.Enables} enables, {tally.Disables} disables, active and enabled {tally.IsActiveAndEnabled}");
    }

    private static void Apply(Change change, HookActor self, Tally sibling, GameObject inactive, GameObject active)
    {
        var go = self.GameObject;
        switch (change)
        {
            case Change.Deactivate: go.SetActive(false); break;
            case Change.Reactivate: go.SetActive(true); break;
            // ActiveSelf is read afresh for the second call, so the two calls undo each other: an
            // active object goes off and on again, all within the running hook.
            case Change.Toggle:
                go.SetActive(!go.ActiveSelf);
                go.SetActive(!go.ActiveSelf);
                break;
            case Change.DisableSelf: self.Enabled = false; break;
            case Change.EnableSelf: self.Enabled = true; break;
            case Change.DisableSibling: sibling.Enabled = false; break;
            case Change.MoveUnderInactive: go.Transform.SetParent(inactive.Transform); break;
            case Change.MoveUnderActive: go.Transform.SetParent(active.Transform); break;
            // Stands for MoveToRoot, the one change without a case of its own.
            default: go.Transform.SetParent(null); break;
        }
    }

    /// <summary>Counts its enables, disables and updates.</summary>
    public class Tally : Behaviour
    {
        public int Enables { get; private set; }
        public int Disables { get; private set; }
        public int Updates { get; private set; }

        protected override void OnEnable()
        {
            // Counted before Fire, because the change made there can run OnDisable inside this
            // call; that nested hook then finds the enable already recorded.
            Enables++;
            Fire(Hook.OnEnable);
        }

        protected override void OnDisable()
        {
            Disables++;
            Fire(Hook.OnDisable);
        }

        protected override void Update()
        {
            Updates++;
            Fire(Hook.Update);
        }

        protected override void Awake() => Fire(Hook.Awake);
        protected override void Start() => Fire(Hook.Start);
        protected override void FixedUpdate() => Fire(Hook.FixedUpdate);
        protected override void LateUpdate() => Fire(Hook.LateUpdate);
        protected override void OnDestroy() => Fire(Hook.OnDestroy);

        /// <summary>
        /// Does nothing here, so a plain Tally only counts. HookActor overrides it, which gives the
        /// actor the same counting as its neighbours.
        /// </summary>
        protected virtual void Fire(Hook hook)
        {
        }
    }

    /// <summary>Makes its change the first time its hook runs.</summary>
    public sealed class HookActor : Tally
    {
        public Hook At { get; set; }
        public Action<HookActor>? Act { get; set; }

        protected override void Fire(Hook hook)
        {
            if (hook != At || Act is not { } act) return;
            // Cleared before the call, because the change can bring the same hook round again. A
            // Toggle made from OnEnable, for example, disables and enables the actor, and with Act
            // still set that would toggle once more without end.
            Act = null;
            act(this);
        }
    }
}
