/*
 * Checks how the engine's scene manager builds, prepares, activates and searches scenes, by
 * stepping a headless world frame by frame. The nested builders are registered by name, and a load
 * advances their iterators one yield per frame until the new scene replaces the old. Probes placed
 * in those scenes write their hooks into the shared log, so a test can assert the order of
 * destruction, activation and waking as well as the final state. A builder has to be registered
 * before its scene is prepared or loaded.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    /// <summary>Builds two probed roots over three frames.</summary>
    private sealed class TwoStepBuilder(EventLog log) : ISceneBuilder
    {
        public string Name => "Next";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.AddRootObject(Templates.WithProbe("First", log));
            // The yielded number becomes the load's progress, and the yield ends this frame's
            // share of the build, so "Second" does not exist until the next step.
            yield return 0.5f;
            scene.AddRootObject(Templates.WithProbe("Second", log));
            yield return 0.9f;
        }
    }

    /// <summary>Keeps itself across scene loads as soon as it wakes, the way a scene-placed singleton does.</summary>
    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Runs while the manager is waking the scene's roots, so this root leaves their list in
        /// the middle of that pass.
        /// </summary>
        protected override void Awake() => GameObject.DontDestroyOnLoad();
    }

    /// <summary>Builds a keeper followed by two probed roots in one step.</summary>
    private sealed class KeeperFirstBuilder(EventLog log) : ISceneBuilder
    {
        public string Name => "WithKeeper";

        public IEnumerable<float> Build(Scene scene)
        {
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<Keeper>();
            scene.AddRootObject(keeper);
            scene.AddRootObject(Templates.WithProbe("Second", log));
            scene.AddRootObject(Templates.WithProbe("Third", log));
            // Makes the method an iterator with no yields: its body runs when the load first
            // advances it, so the build fits in one step and the scene takes over in the next.
            yield break;
        }
    }

    /// <summary>Builds one root, then fails part way.</summary>
    private sealed class FailingBuilder : ISceneBuilder
    {
        public string Name => "Broken";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.AddRootObject(new GameObject("Half"));
            yield return 0.5f;
            // Thrown when the second step resumes the iterator, with "Half" already in the scene;
            // the message doubles as the marker the log watch filters on.
            throw new InvalidOperationException("builder fault 5c2");
        }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the world nor the log
    /// carries anything over.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly EventLog _log = new();

    [Fact]
    public void Load_builds_over_frames_then_replaces_the_old_scene_and_wakes_the_new_one()
    {
        _world.Context.Scenes.Register(new TwoStepBuilder(_log));
        var old = _world.Spawn<Probe>("Old");
        old.Log = _log;
        var survivor = _world.Spawn<Probe>("Survivor");
        survivor.GameObject.DontDestroyOnLoad();
        // Records whether the first root had woken at the moment of the event. IndexOf gives -1
        // for a missing entry, so "awake=False" means activation is announced before waking.
        _world.Context.Scenes.SceneActivating += s => _log.Add($"activating {s.Name} awake={_log.IndexOf("First.Awake") >= 0}");

        var load = _world.Context.Scenes.LoadSceneAsync("Next");
        _world.Step();
        Assert.Equal(0.5f, load.Progress);
        Assert.False(load.Scene.RootObjects[0].ActiveInHierarchy);
        _world.Step();
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        // The third step finds the iterator finished and reports 1, yet the swap waits for a
        // fourth, which leaves one frame in which full progress can be seen.
        _world.Step();
        Assert.Equal(1f, load.Progress);
        Assert.False(load.IsDone);
        Assert.NotSame(load.Scene, _world.Context.Scenes.ActiveScene);
        _world.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Same(load.Scene, _world.Context.Scenes.ActiveScene);
        Assert.False(old.IsAlive());
        Assert.True(survivor.IsAlive());
        Assert.True(survivor.GameObject.ActiveInHierarchy);
        Assert.True(_log.IndexOf("Old.OnDestroy") < _log.IndexOf("activating Next awake=False"));
        Assert.True(_log.IndexOf("activating Next awake=False") < _log.IndexOf("First.Awake"));
        Assert.Contains("Second.OnEnable", _log.Entries);
    }

    // Prepared this many frames ahead of its load, the two-step scene runs after as many more frames: what its
    // build has not done yet, the frame at full progress, then the frame it takes over in.
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(5, 2)]
    public void A_prepared_scene_is_built_ahead_but_takes_over_only_once_loaded(int framesAhead, int framesAfterLoad)
    {
        _world.Context.Scenes.Register(new TwoStepBuilder(_log));
        _world.Context.Scenes.Register(new KeeperFirstBuilder(_log));
        var old = _world.Spawn<Probe>("Old");
        old.Log = _log;

        var prepared = _world.Context.Scenes.PrepareScene("Next");
        _world.Step(framesAhead);
        Assert.Same(prepared, _world.Context.Scenes.Loading);
        // Two yields plus the resume that ends the iterator make three steps, so of the cases here
        // the five-frame one is built by now. Even then progress stays below 1 and the old scene
        // lives on, because no load has been asked for.
        Assert.Equal(framesAhead >= 3, prepared.IsBuilt);
        Assert.False(prepared.IsDone);
        Assert.True(prepared.Progress < 1f);
        Assert.True(old.IsAlive());
        Assert.DoesNotContain("First.Awake", _log.Entries);
        // "WithKeeper" is registered, so the refusal comes from the pending preparation and not
        // from an unknown name.
        Assert.Throws<InvalidOperationException>(() => _world.Context.Scenes.LoadSceneAsync("WithKeeper"));

        var load = _world.Context.Scenes.LoadSceneAsync("Next");
        Assert.Same(prepared, load);
        _world.Step(framesAfterLoad - 1);
        Assert.False(load.IsDone);
        _world.Step();

        Assert.True(load.IsDone);
        Assert.Same(load.Scene, _world.Context.Scenes.ActiveScene);
        Assert.False(old.IsAlive());
        Assert.Equal(1, _log.Entries.Count(e => e == "First.Awake"));
        Assert.Contains("Second.OnEnable", _log.Entries);
    }

    [Fact]
    public void Loading_an_unknown_scene_or_two_at_once_is_refused()
    {
        _world.Context.Scenes.Register(new TwoStepBuilder(_log));
        Assert.Throws<ArgumentException>(() => _world.Context.Scenes.LoadSceneAsync("Missing"));
        _world.Context.Scenes.LoadSceneAsync("Next");
        // The unknown name left nothing pending, since "Next" could start. A load already under
        // way refuses even its own name, whereas a preparation is taken over by a load of that
        // name.
        Assert.Throws<InvalidOperationException>(() => _world.Context.Scenes.LoadSceneAsync("Next"));
    }

    [Fact]
    public void Find_object_of_type_searches_every_loaded_scene_including_the_persistent_one()
    {
        var kept = _world.Spawn<Recorder>("Kept");
        kept.GameObject.DontDestroyOnLoad();
        var other = _world.Context.Scenes.CreateScene("Other");
        var hidden = other.CreateGameObject("Hidden").AddComponent<Probe>();
        hidden.GameObject.SetActive(false);

        Assert.Same(kept, _world.Context.Scenes.FindObjectOfType<Recorder>());
        Assert.Null(_world.Context.Scenes.FindObjectOfType<Probe>());
        Assert.Equal([hidden], _world.Context.Scenes.FindObjectsOfType<Probe>(includeInactive: true));
        // A miss walks every root of every scene; doing so allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Context.Scenes.FindObjectOfType<Probe>();
        _world.Context.Scenes.FindObjectOfType<Recorder>();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_matching_find_takes_the_first_match_in_the_listing_s_order_and_allocates_nothing(bool includeInactive)
    {
        // Two on one object, a child after its parent's own, an inactive branch before an active one, another scene.
        var first = _world.Spawn<Probe>("First");
        first.GameObject.AddComponent<Probe>();
        var hiddenBranch = _world.Spawn<Probe>("HiddenBranch");
        hiddenBranch.GameObject.SetActive(false);
        var hiddenChild = new GameObject("HiddenChild").AddComponent<Probe>();
        hiddenChild.Transform.SetParent(hiddenBranch.Transform);
        var child = new GameObject("Child").AddComponent<Probe>();
        child.Transform.SetParent(first.Transform);
        _world.Context.Scenes.CreateScene("Other").CreateGameObject("Last").AddComponent<Probe>();
        var listed = _world.Context.Scenes.FindObjectsOfType<Probe>(includeInactive);
        // Takes the skipped probe as an argument instead of capturing it, so one delegate serves
        // the loop and the measured call without a closure.
        Func<Probe, Probe, bool> skipping = static (probe, skipped) => probe != skipped && probe.GameObject.Name != "First";

        // The expected probe is taken from the listing itself, so both searches must agree on
        // order. With active objects only, "Child" and "Last" are left as candidates, and skipping
        // one must yield the other.
        for (var skip = 0; skip < listed.Count; skip++)
            Assert.Same(listed.Where(p => p != listed[skip] && p.GameObject.Name != "First").FirstOrDefault(),
                _world.Context.Scenes.FindObjectOfType(skipping, listed[skip], includeInactive));
        Assert.Null(_world.Context.Scenes.FindObjectOfType(static (Probe _, int _) => false, 0, includeInactive));
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Context.Scenes.FindObjectOfType(skipping, listed[^1], includeInactive);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_root_that_leaves_the_scene_while_it_wakes_does_not_keep_the_next_root_asleep()
    {
        _world.Context.Scenes.Register(new KeeperFirstBuilder(_log));
        var load = _world.Context.Scenes.LoadSceneAsync("WithKeeper");
        _world.Step(2);

        Assert.True(load.IsDone);
        Assert.Contains(_world.Context.Scenes.PersistentScene.RootObjects, root => root.Name == "Keeper");
        // Each root wakes and is enabled before the next one. "Keeper" carries no probe and so
        // leaves no entry, and Take(4) ignores hooks that come later.
        Assert.Equal(["Second.Awake", "Second.OnEnable", "Third.Awake", "Third.OnEnable"], _log.Entries.Take(4));
        Assert.All(load.Scene.RootObjects, root => Assert.True(root.ActiveInHierarchy, root.Name));
    }

    [Fact]
    public void A_builder_that_throws_ends_the_run_with_its_error_in_the_log_instead_of_loading_for_ever()
    {
        using var watch = new LogWatch("builder fault 5c2");
        _world.Context.Scenes.Register(new FailingBuilder());
        var quits = 0;
        using var quitting = _world.Context.Application.Quitting.Subscribe(_ => quits++);

        var load = _world.Context.Scenes.LoadSceneAsync("Broken");
        // The failure comes in the second step, so the steps after it also show that quitting is
        // not announced again.
        _world.Step(5);

        Assert.True(_world.Host.IsShutDown);
        Assert.Equal(1, quits);
        Assert.Equal("builder fault 5c2", _world.Context.Application.FatalError?.Message);
        Assert.True(load.Task.IsFaulted);
        Assert.False(_world.Context.Scenes.IsLoading);
        Assert.Equal(1, watch.Errors);
    }
}
