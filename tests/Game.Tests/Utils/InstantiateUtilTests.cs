/*
 * Checks that InstantiateUtil copies a template from the resource store by path, places it and can
 * destroy it after a delay. The constructor registers the template on the test's own host, and the
 * utility is called without being handed that host. Time moves in steps of 0.1 s.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Utils.Resourcing;

namespace Brindlewick.Saltmere.Tests.Utils;

/// <summary>Copies of templates kept in the engine's resource store, loaded by path.</summary>
public sealed class InstantiateUtilTests
{
    private const string Path = "Effects/Spark";

    private readonly HeadlessHost _host = new(0.1f);
    private readonly Scene _scene;
    private readonly Transform _parent;

    public InstantiateUtilTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Test");
        _parent = _scene.CreateGameObject("Parent").Transform;
        // Created outside the scene, so the template is only a source for copies and not an object
        // of the test scene.
        var template = new GameObject("Spark");
        template.AddComponent<Marker>();
        _host.Context.Resources.Add(Path, template);
    }

    [Fact]
    public void A_copy_of_the_stored_template_goes_under_the_parent_at_the_pose_given()
    {
        var copy = InstantiateUtil.Instantiate<Marker>(Path, new Vector3(1f, 2f, 3f), Quaternion.Identity, _parent);

        Assert.Same(_parent, copy.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Transform.Position);
        // The store answers an unknown path with null; the utility turns that into an exception.
        Assert.Null(_host.Context.Resources.Load<Marker>("Effects/None"));
        Assert.Throws<InvalidOperationException>(() => InstantiateUtil.Instantiate<Marker>("Effects/None", _parent));
    }

    [Fact]
    public void A_copy_made_to_be_destroyed_lives_for_its_seconds_of_game_time()
    {
        var copy = InstantiateUtil.InstantiateAndDestroy<Marker>(Path, _parent, delay: 1f);

        // Nine frames make 0.9 s, still short of the delay, and three more make 1.2 s. Neither
        // check sits on the 1 s boundary, where float sums could tip either way.
        _host.Step(9);
        Assert.True(copy.IsAlive());
        _host.Step(3);
        Assert.False(copy.IsAlive());
    }

    private sealed class Marker : Component;
}
