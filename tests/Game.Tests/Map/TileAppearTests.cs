/*
 * Runs the two appear animations on small hand-built tiles in a headless host with a fixed frame
 * of 1/60 s, so that each check falls at a known moment. The Tile helper builds the hierarchy and
 * activates it; the test then steps the host and reads scales, positions and active flags. The
 * root grows for half a second before the props under it begin to drop. xUnit creates the class
 * anew for each test, so the host and scene are not shared between them.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Appear;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Tiles placed during play grow in flat, then their props drop in one by one; tiles of the start are simply there.</summary>
public sealed class TileAppearTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new(Frame);
    private readonly Scene _scene;

    public TileAppearTests() => _scene = _host.Context.Scenes.CreateScene("Tiles");

    [Fact]
    public void A_start_tile_shows_its_ground_and_props_at_once()
    {
        var (tile, props) = Tile(createdOnInit: true);

        _host.Step(1);

        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.All(props, p => Assert.True(p.GameObject.ActiveSelf && p.LocalScale == Vector3.One));
    }

    [Fact]
    public void A_bought_tile_grows_flat_in_half_a_second_then_each_prop_starts_a_tenth_after_the_previous()
    {
        var (tile, props) = Tile(createdOnInit: false);

        _host.Step(1);
        // Height is full from the first frame while the width starts near 0, which is what growing
        // flat means here.
        Assert.Equal(1f, tile.Transform.LocalScale.Y, 2);
        Assert.True(tile.Transform.LocalScale.X < 0.01f);
        _host.StepSeconds(0.3f);
        // The width overshoots to about 1.2 before it settles at 1.
        Assert.Equal(1.2f, tile.Transform.LocalScale.X, 1);
        Assert.All(props, p => Assert.False(p.GameObject.ActiveSelf));

        // About 0.44 s have now passed, just short of the 0.5 s the ground needs. The next step
        // reaches about 0.52 s, when the first prop starts; the others follow at about 0.6 s and
        // 0.7 s.
        _host.StepSeconds(0.12f);
        Assert.False(props[0].GameObject.ActiveSelf);
        _host.StepSeconds(0.08f);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.Equal([true, false, false], props.Select(p => p.GameObject.ActiveSelf));
        _host.StepSeconds(0.1f);
        Assert.Equal([true, true, false], props.Select(p => p.GameObject.ActiveSelf));
        _host.StepSeconds(0.1f);
        Assert.Equal([true, true, true], props.Select(p => p.GameObject.ActiveSelf));

        _host.StepSeconds(0.6f);
        Assert.All(props, p => Assert.True(p.LocalScale == Vector3.One && Vector3.Distance(p.LocalPosition, new Vector3(1f, 0f, 2f)) < 1e-4f));
    }

    [Fact]
    public void A_prop_drops_in_stretched_then_squashed_from_a_unit_above()
    {
        var (_, props) = Tile(createdOnInit: false);
        // Steps two frames beyond the ground's half second, and the next step takes them off
        // again, so the total is 0.65 s: 0.15 s into the first prop's drop.
        _host.StepSeconds(0.5f + 2 * Frame);

        _host.StepSeconds(0.15f - 2 * Frame);
        var stretched = props[0];
        Assert.True(Vector3.Distance(stretched.LocalScale, new Vector3(0.75f, 1.25f, 0.75f)) < 0.1f, $"{stretched.LocalScale}");
        Assert.True(stretched.Position.Y > 0.8f, $"{stretched.Position}");
        _host.StepSeconds(0.15f);
        // At 0.3 s into the drop the prop is squashed, wide and low, the reverse of the earlier
        // stretch.
        Assert.True(Vector3.Distance(stretched.LocalScale, new Vector3(1.25f, 0.75f, 1.25f)) < 0.1f, $"{stretched.LocalScale}");
    }

    [Fact]
    public void Destroying_a_tile_while_it_grows_ends_its_props_flow()
    {
        var (tile, props) = Tile(createdOnInit: false);
        _host.StepSeconds(0.2f);

        tile.GameObject.Destroy();
        // Runs well past 0.5 s, when the props would have started had the tile lived.
        _host.StepSeconds(1f);

        Assert.False(tile.IsAlive());
        Assert.All(props, p => Assert.False(p.IsAlive()));
    }

    private (MapTilePlanarAppearAnimation Tile, List<Transform> Props) Tile(bool createdOnInit)
    {
        var root = new GameObject("Tile");
        // Kept inactive while it is built, so that both animations have their flag and the props
        // are in place before activation can start anything.
        root.SetActive(false);
        _scene.AddRootObject(root);
        var planar = root.AddComponent<MapTilePlanarAppearAnimation>();
        planar.Construct(createdOnInit);
        var ground = new GameObject("Ground");
        ground.Transform.SetParent(root.Transform, worldPositionStays: false);
        var propsRoot = new GameObject("Props");
        propsRoot.Transform.SetParent(root.Transform, worldPositionStays: false);
        propsRoot.AddComponent<MapTileSquashAppearAnimation>().Construct(createdOnInit);
        var props = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            var prop = new GameObject("Prop" + i);
            prop.Transform.SetParent(propsRoot.Transform, worldPositionStays: false);
            // The resting place, to which the prop must return exactly after its drop.
            prop.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
            props.Add(prop.Transform);
        }
        root.SetActive(true);
        return (planar, props);
    }

    public void Dispose() => _host.Shutdown();
}
