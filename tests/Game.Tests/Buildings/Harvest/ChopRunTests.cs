/*
 * Plays the first harvest from start to regrowth and compares what was seen on the way.
 * PlayChopRun drives a new game and samples it at fixed moments into an Outcome, so one test can
 * check the values and the other can run it twice and compare. The order of sampling matters: wood
 * is read once during the flight and once after it.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Ui.Hud;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The first step of play in the default game: walk to a tree, chop it, the wood flies to the HUD and is stored, the tree regrows.</summary>
public sealed class ChopRunTests
{
    private sealed record Outcome(int WoodWhileFlying, int WoodAfterFlights, float TreeHpWhenLeft, float TreeHpAfterRegrowth,
        string CounterText, List<System.Numerics.Vector3> PiecesMidChop);

    private static Outcome PlayChopRun()
    {
        using var log = new LogCapture();
        using var game = new HarvestGame();
        var tree = game.Plant(HarvestGame.BarnTree);
        Assert.Equal(CharacterToolKind.Chopping, game.Tools.EffectiveToolKind);
        Assert.Equal(0, game.Amount("Wood"));

        game.WalkToBarnTree();
        // Stops at the first lost hit point, when the wood has left the tree but not arrived, so
        // the stored amount must still be 0.
        game.Run.Host.StepUntil(() => tree.Hp < tree.InitialHp, game.Run.Host.FramesFor(3f));
        var pieces = HarvestGame.PiecePositions(tree);
        var woodWhileFlying = game.Amount("Wood");
        game.Run.Host.StepUntil(() => tree.Hp <= 0f, game.Run.Host.FramesFor(6f));
        game.Run.StepSeconds(2f);
        var woodAfterFlights = game.Amount("Wood");
        var hpWhenLeft = tree.Hp;
        var counter = game.Run.Context.Scenes.FindObjectsOfType<ReserveAmountCounter>().Single(c => c.ReserveKind == game.Kind("Wood"));

        game.WalkBack();
        // Covers the regrowth: about 4 s of quiet and 8 s of growing make 12 s, within the 14.
        game.Run.StepSeconds(14f);
        Assert.Empty(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
        return new Outcome(woodWhileFlying, woodAfterFlights, hpWhenLeft, tree.Hp, counter.AmountLabel!.Text, pieces);
    }

    [Fact]
    public void The_character_chops_the_tree_its_wood_flies_to_the_counter_and_is_stored_on_arrival_and_the_tree_regrows()
    {
        var outcome = PlayChopRun();

        Assert.Equal(0, outcome.WoodWhileFlying);
        Assert.Equal(4, outcome.WoodAfterFlights);
        Assert.Equal("4", outcome.CounterText);
        Assert.Equal(0f, outcome.TreeHpWhenLeft);
        Assert.Equal(4f, outcome.TreeHpAfterRegrowth);
    }

    [Fact]
    public void The_same_run_reaches_the_same_amounts_and_scatters_the_same_parts_each_time()
    {
        var first = PlayChopRun();
        var second = PlayChopRun();

        Assert.Equal((first.WoodAfterFlights, first.TreeHpWhenLeft, first.TreeHpAfterRegrowth),
            (second.WoodAfterFlights, second.TreeHpWhenLeft, second.TreeHpAfterRegrowth));
        // The positions are compared exactly, so any scatter that differs between runs fails here.
        Assert.Equal(first.PiecesMidChop, second.PiecesMidChop);
    }
}
