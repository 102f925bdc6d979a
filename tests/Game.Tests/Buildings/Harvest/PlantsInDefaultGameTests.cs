/*
 * Checks harvesting as the assembled game does it, from the swing animation to the stored wood.
 * Each test case gets its own HarvestGame, walks the character to the barn tree or calls the plant
 * directly, and steps frames until a hit, a sweep or a delay has passed. Swings are counted from
 * the animation's sweep signal and compared with the hit points lost.
 */
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The start cells' plants in the default game: chopping by the swing, regrowth, the registry and the vacuum's feedback.</summary>
public sealed class PlantsInDefaultGameTests : IDisposable
{
    private readonly HarvestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew on each use, inactive objects included, so it still finds the tree after a
    /// test has switched it off.
    /// </summary>
    private ChoppablePlant Tree => _game.Plant(HarvestGame.BarnTree);

    [Fact]
    public void A_plant_with_two_colliders_in_reach_counts_two_and_loses_one_hit_point_per_swing()
    {
        // The second collider would double the damage if a swing hit colliders instead of plants.
        var extra = Tree.GameObject.AddComponent<BoxCollider>();
        extra.IsTrigger = true;
        extra.Center = new System.Numerics.Vector3(0f, 1f, 0f);
        var sweeps = 0;
        // Counts the starts of sweeps; the value given on subscribing is off and is filtered out.
        using var _ = _game.Game.Find<CharacterSkinAnimationsProxy>().IsChoppingSweepActiveProp.Where(on => on).Subscribe(_ => sweeps++);

        _game.WalkToBarnTree();
        Assert.Equal(2, _game.Game.Find<CharacterCapableChoppablesTrigger>().CountOf(Tree));
        _game.Run.Host.StepUntil(() => sweeps >= 2, _game.Run.Host.FramesFor(4f));
        // One more frame lets the hit of the sweep that has just begun land before the comparison.
        _game.Run.StepFrames(1);

        Assert.Equal(Tree.InitialHp - sweeps, Tree.Hp);
    }

    [Fact]
    public void One_swing_chops_every_capable_plant_its_sweep_touches_once()
    {
        // Two crops set down right in front of the character while it stands at the tree, before its first swing.
        _game.WalkToBarnTree();
        var scope = _game.Run.Launch!.GameplayScope!;
        var crop = Interactables.Templates.HarvestTemplates.Builders[Interactables.Templates.PlantTemplates.Crop](
            _game.Run.Content.Get<Interactables.Data.HarvestData>());
        // The crops stand 0.8 ahead of the character and 0.5 to either side, so one sweep covers
        // them together with the tree.
        var ahead = _game.Game.PlayerPosition + new System.Numerics.Vector3(0f, 0f, 0.8f);
        var crops = new[] { -0.5f, 0.5f }.Select(dx =>
        {
            var copy = scope.InstantiateTemplate(crop, Tree.Transform.Parent!);
            copy.Transform.Position = ahead + new System.Numerics.Vector3(dx, 0f, 0f);
            copy.SetActive(true);
            return copy.GetComponent<ChoppablePlant>()!;
        }).ToArray();
        var sweeps = 0;
        // Counts the ends of sweeps. Subscribing first delivers the current value, off before the
        // first swing, and Skip(1) drops it; otherwise the wait would end at once.
        using var _ = _game.Game.Find<CharacterSkinAnimationsProxy>().IsChoppingSweepActiveProp.Where(on => !on).Skip(1).Subscribe(_ => sweeps++);

        _game.Run.Host.StepUntil(() => sweeps >= 1, _game.Run.Host.FramesFor(3f));

        Assert.Equal(Tree.InitialHp - 1, Tree.Hp);
        Assert.All(crops, c => Assert.Equal(c.InitialHp - 1, c.Hp));
    }

    [Fact]
    public void An_emptied_plant_stops_the_swing_and_stands_still_for_its_quiet_delay_then_regrows_at_a_steady_rate()
    {
        var chopping = _game.Game.Find<CharacterChopping>();
        _game.WalkToBarnTree();
        _game.Run.Host.StepUntil(() => Tree.Hp <= 0f, _game.Run.Host.FramesFor(6f));
        _game.Run.StepSeconds(1f);
        Assert.False(chopping.IsChoppingRequested);
        Assert.False(Tree.IsChopCapableProp().CurrentValue);
        Assert.False(Tree.CanBeHarvested());

        // Walking back leaves the tree's block volume within the first quarter second; the quiet delay is 4 s.
        _game.WalkBack();
        // The walk of 1.6 s plus 2.5 s makes 4.1 s, less the moment needed to leave the block
        // volume, so the 4 s delay is not over yet.
        _game.Run.StepSeconds(2.5f);
        Assert.Equal(0f, Tree.Hp);
        _game.Run.StepSeconds(2f);
        // 4 hit points over 8 seconds.
        Assert.InRange(Tree.Hp, 0.1f, 1.2f);
        // A partly regrown tree can be chopped again; it need not be full.
        Assert.True(Tree.IsChopCapableProp().CurrentValue);
        _game.Run.StepSeconds(8f);
        Assert.Equal(4f, Tree.Hp);
    }

    [Fact]
    public void Every_plant_and_pond_of_the_start_cells_is_registered_and_found_by_kind_and_distance()
    {
        var registry = _game.Run.Launch!.GameplayScope!.Resolve<HarvestablesService>();

        Assert.Equal(4 + 9, registry.Interactables.Count);
        Assert.Same(Tree, registry.GetClosestTo(Tree.Transform.Position));
        Assert.Equal(_game.Kind("Fish"), registry.GetByReserveKind(_game.Kind("Fish"))!.ReserveKind);
        Assert.Null(registry.GetByReserveKind(_game.Kind("Planks")));
        var near = new List<IHarvestable>();
        // A radius of 0 still finds a plant standing exactly at the centre.
        registry.GetInRadius(Tree.Transform.Position, 0f, near);
        Assert.Equal([Tree], near);

        // Switching the object off must take it out of the registry, so that no search returns a
        // plant that is not there.
        Tree.GameObject.SetActive(false);
        Assert.DoesNotContain(Tree, registry.Interactables);
    }

    [Fact]
    public void Vacuuming_a_plant_stores_its_units_at_once_reports_them_to_quests_and_makes_one_effect_copy_however_often_it_plays()
    {
        var wood = 0;
        // The filter keeps only chop targets, so other quest progress does not enter the sum.
        using var _ = _game.Run.Launch!.GameplayScope!.Resolve<IMessageReceiver>().Receive<QuestTargetCompleted>()
            .Where(m => m.Target is ChopQuestTargetData).Subscribe(m => wood += m.Amount);
        var mouth = _game.Game.Appearance.CurrentSkin!.VacuumSource!;
        var view = Tree.GetComponent<ChoppablePlantVacuumingView>()!;

        // Three drains of 0.5 take 1.5 of the 4 hit points and leave 2.5. At one wood per hit
        // point that pays one whole unit on the second drain, and the last 0.5 is carried. The
        // view is played and stopped in each round, yet its effect is copied once.
        for (var i = 0; i < 3; i++)
        {
            Tree.PlayVacuumingView(mouth);
            Tree.Vacuum(0.5f, mouth);
            _game.Run.StepFrames(2);
            Tree.StopVacuumingView();
        }

        Assert.Equal(1, view.EffectCopiesMade);
        // No flight is waited for: vacuumed wood is stored directly, unlike chopped wood.
        Assert.Equal(1, _game.Amount("Wood"));
        Assert.Equal(1, wood);
        Assert.Equal(2.5f, Tree.Hp);
    }
}
