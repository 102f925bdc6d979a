/*
 * Plays the default map from buying a tile to harvesting it. A test unlocks a cell by payment or
 * by flag, steps the run through the appear animation, then brings the player into reach by held
 * keys or by teleport and watches reserves and hit points change. Plants join the harvestables
 * registry after they have dropped in and leave it with their tile. The restart test must quit its
 * first run before it builds the second from that run's data.
 */
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Runtime.CompilerServices;
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Fishes;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Map.Appear;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default map's tiles hold what their kind says: bought in play, the player harvests them; after a restart they stand again.</summary>
public sealed class TileHarvestGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    // The bought tile's ground grows in 0.5 s, then its props drop in a tenth apart, each taking 0.55 s.
    private const float AppearSeconds = 2.5f;

    [Fact]
    public void Buying_the_meadow_drops_in_bushes_that_join_the_registry_and_give_berries_to_a_player_who_walks_in()
    {
        using var map = new MapGameRun();
        var registry = map.Resolve<HarvestablesService>();
        // Taken before the purchase, so the later check counts the five new bushes whatever the
        // registry already held.
        var before = registry.Interactables.Count;

        map.Payments.ConsumeReserveAmount(Meadow, 10);
        // Read before any frame has run: the payment places the tile and its plants at once,
        // though they are still inactive.
        var bushes = Plants(map, Meadow);
        // This falls within the ground's 0.5 s of growth, so the bushes exist but must not be
        // harvestable yet.
        map.Run.StepSeconds(0.3f);
        Assert.Equal(5, bushes.Count);
        Assert.All(bushes, b => Assert.Equal("Berries", b.ReserveKind.Name));
        Assert.All(bushes, b => Assert.DoesNotContain(b, registry.Interactables));
        map.Run.StepSeconds(AppearSeconds);
        Assert.Equal(before + 5, registry.Interactables.Count);
        Assert.All(bushes, b => Assert.Contains(b, registry.Interactables));

        var berries = map.Reserves.GetReserveAmountProp(Kind(map, "Berries"));
        Walk(map, () => berries.CurrentValue >= 2, 8f, [Key.A, Key.S]);
        // Ties the berries to this tile: at least one of its own bushes must have lost hit points.
        Assert.Contains(bushes, b => b.Hp < b.InitialHp);
    }

    [Fact]
    public void A_bought_tile_grows_its_ground_first_then_its_plants_and_decor_drop_in_and_the_decor_is_merged_once_it_has_landed()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(Meadow, 10);
        var props = map.Tiles.GetComponentInTileChildren<MapTileFacade>(Meadow).GetComponentInChildren<MapTileSquashAppearAnimation>()!.Transform;
        // Children drop in this order, so the decor, being last, starts after the five bushes.
        var drops = props.Children.ToList();
        Assert.Equal(["Bush_0", "Bush_1", "Bush_2", "Bush_3", "Bush_4", "Decor"], drops.Select(d => d.GameObject.Name));
        var decor = drops[^1].GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(decor);

        map.Run.StepFrames(2);
        Assert.All(drops, d => Assert.False(d.GameObject.ActiveSelf));
        // Two frames plus 0.55 s make about 0.58 s: the first bush started at 0.5 s and the second
        // is due at 0.6 s.
        map.Run.StepSeconds(0.55f);
        Assert.True(drops[0].GameObject.ActiveSelf);
        Assert.False(drops[1].GameObject.ActiveSelf);
        // Now at about 1.08 s. The decor, sixth in line, started at 0.5 + 5 × 0.1 = 1.0 s and is
        // still falling, so its meshes must not be static yet.
        map.Run.StepSeconds(0.5f);
        Assert.True(drops[^1].GameObject.ActiveSelf);
        Assert.All(decor, r => Assert.False(r.IsStatic));

        // At about 2.08 s the decor has long landed, as its drop ends near 1.55 s.
        map.Run.StepSeconds(1f);
        Assert.All(drops, d => Assert.Equal(Vector3.One, d.LocalScale));
        Assert.All(decor, r => Assert.True(r.IsStatic));
    }

    [Theory]
    [InlineData(2, 3, "Wood", 4)]
    [InlineData(2, 4, "Wheat", 9)]
    [InlineData(2, 5, "Berries", 5)]
    public void A_planted_tile_bought_in_play_gives_its_kind_to_the_chopping_player(int x, int y, string kind, int plants)
    {
        using var map = new MapGameRun();
        var cell = new Vector2Int(x, y);
        map.UnlockByFlag(cell);
        map.Run.StepSeconds(AppearSeconds);
        var onTile = Plants(map, cell);
        Assert.Equal(plants, onTile.Count);
        Assert.All(onTile, p => Assert.Equal(kind, p.ReserveKind.Name));

        // Straight south of the tile's first plant, facing north: its reach covers the plant.
        var target = onTile[0];
        Teleport(map, target.Transform.Position - new Vector3(0f, 0f, 1.2f));
        var amount = map.Reserves.GetReserveAmountProp(Kind(map, kind));
        // No key is held: standing within reach is enough for the tool to work. The wait ends with
        // the first unit gained.
        Assert.True(map.Run.Host.StepUntil(() => amount.CurrentValue >= 1, map.Run.Host.FramesFor(6f)), $"no {kind} after 6 s");
        Assert.True(target.Hp < target.InitialHp);
    }

    [Fact]
    public void From_the_pier_the_vacuum_catches_the_harbour_water_s_fish_which_refill_later()
    {
        using var map = new MapGameRun();
        foreach (var cell in new Vector2Int[] { new(4, 6), new(4, 7), new(4, 8) }) map.UnlockByFlag(cell);
        // Long enough for the appear and for the camera to come back from the cells and the stage's stands it showed.
        map.Run.StepSeconds(20f);
        var school = map.Tiles.GetComponentInTileChildren<MapTileFacade>(new Vector2Int(4, 8)).GetComponentInChildren<FishesVacuumable>()!;
        Assert.Contains(school, map.Resolve<HarvestablesService>().Interactables);
        var fish = map.Reserves.GetReserveAmountProp(Kind(map, "Fish"));

        // On the pier, past the harbour barrier, walking to its end: the chopping tool leaves the fish alone, the vacuum takes them.
        Teleport(map, new Vector3(24f, 0f, 40f));
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        Walk(map, () => player.Transform.Position.Z > 44f, 3f, [Key.W]);
        map.Run.StepSeconds(1f);
        // A second at the pier's end with the chopping tool yields nothing, so the fish counted
        // below come from the vacuum.
        Assert.Equal(0, fish.CurrentValue);
        map.Resolve<DebugPanelOptions>().PlayerTool = CharacterToolKind.Vacuuming;
        Assert.True(map.Run.Host.StepUntil(() => school.Hp <= 0f, map.Run.Host.FramesFor(3f)));
        // The school yields four fish by the time it is empty and refills to eight hit points, so
        // it gives one fish for two hit points.
        Assert.Equal(4, fish.CurrentValue);

        // The player still stands within reach, so the vacuum is put away first; otherwise it
        // could keep draining the school while it refills.
        map.Resolve<DebugPanelOptions>().PlayerTool = CharacterToolKind.Chopping;
        map.Run.StepSeconds(12f);
        Assert.Equal(8f, school.Hp);
    }

    [Fact]
    public void After_a_restart_a_bought_tile_holds_its_plants_again_registered_and_full_and_they_leave_with_the_tile()
    {
        using var first = new MapGameRun();
        first.Payments.ConsumeReserveAmount(Meadow, 10);
        first.Run.StepSeconds(AppearSeconds);
        var chopped = Plants(first, Meadow)[0];
        // Leaves this bush two hit points short when the run quits, so full hit points in the next
        // run show that the damage was not carried over.
        chopped.Chop();
        chopped.Chop();
        Assert.Equal(chopped.InitialHp - 2, chopped.Hp);
        first.Run.Quit();

        using var next = new MapGameRun(first.Run);
        var registry = next.Resolve<HarvestablesService>();
        // Looked up without stepping the new run any further, so a bush that still had to drop in
        // would fail the checks below.
        var bushes = Plants(next, Meadow);
        Assert.Equal(5, bushes.Count);
        // Nothing of a plant is saved: it stands again with all its hit points, at once, as a tile of the start does.
        Assert.All(bushes, b => Assert.Equal(b.InitialHp, b.Hp));
        Assert.All(bushes, b => Assert.True(b.GameObject.ActiveInHierarchy && b.Transform.LocalScale == Vector3.One));
        Assert.All(bushes, b => Assert.Contains(b, registry.Interactables));

        next.Tiles.GetComponentInTileChildren<MapTileFacade>(Meadow).GameObject.Destroy();
        // The list keeps its references to the bushes, so after one frame the registry can still
        // be searched for them although their tile is destroyed.
        next.Run.StepFrames(1);
        Assert.All(bushes, b => Assert.DoesNotContain(b, registry.Interactables));
    }

    /// <summary>
    /// Inactive objects are included because plants stay switched off until their turn to drop;
    /// without that, a tile just bought would seem to have none.
    /// </summary>
    private static List<ChoppablePlant> Plants(MapGameRun map, Vector2Int cell) =>
        [.. map.Tiles.GetComponentInTileChildren<MapTileFacade>(cell).GetComponentsInChildren<ChoppablePlant>(includeInactive: true)];

    private static ReserveKind Kind(MapGameRun map, string name) => map.Run.Content.Ids.Named<ReserveKind>(name);

    /// <summary>
    /// Holds the keys until the condition is met or the time runs out. The compiler fills in
    /// description with the source text of the condition, so a failure names what was awaited and
    /// where the player stood.
    /// </summary>
    private static void Walk(MapGameRun map, Func<bool> until, float seconds, Key[] keys, [CallerArgumentExpression(nameof(until))] string? description = null)
    {
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        foreach (var key in keys) input.HoldKey(key);
        var met = map.Run.Host.TryStepUntil(until, map.Run.Host.FramesFor(seconds));
        // Released before the assertion, so that the player does not walk on through the steps
        // that follow.
        foreach (var key in keys) input.ReleaseKey(key);
        Assert.True(met, $"{description}: not met after {seconds} s of walking, at {map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position}");
    }

    private static void Teleport(MapGameRun map, Vector3 position)
    {
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        player.Transform.Position = position;
        // Lets the game run two frames at the new position before the caller goes on.
        map.Run.StepFrames(2);
    }
}
