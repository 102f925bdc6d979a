/*
 * Drives the construction site by moving the player onto it and away again, then checks coins,
 * events, the displayed state and the landmark quest messages. Each test owns its run. The restart
 * tests must call Quit on the first run before building the second, whose constructor copies the
 * first one's data folder and so starts from what was saved. Handlers are attached before the
 * visit they observe, since they record only what is raised while the game steps.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Construction;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The construction site of the default game (30 coins) paid in by standing at it.</summary>
public sealed class ConstructionTests
{
    /// <summary>
    /// The expected indices fit the whole part of value times 3 for four looks: 0.5 gives 1.5 and
    /// so 1, 0.99 gives 2.97 and so 2, and only a full 1 reaches 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.99f, 2)]
    [InlineData(1f, 3)]
    public void Four_looks_switch_evenly_and_the_last_only_at_completion(float value, int index) =>
        Assert.Equal(index, BuildingProgressBasedStates.IndexFor(value, 4));

    [Fact]
    public void Visits_pay_the_price_in_parts_each_bracketed_by_start_and_stop_and_the_unlock_shows_once()
    {
        using var game = new BuildingsGameRun();
        var site = game.Placed<BuildingReservesConsumer>();
        var states = game.Placed<BuildingProgressBasedStates>();
        var events = new List<string>();
        site.OnBuildingStart += () => events.Add("start");
        site.OnBuildingStop += () => events.Add("stop");
        site.OnUnlockFeedback += () => events.Add("unlock");
        game.Give("Coins", 85);
        Assert.Equal(0, states.State);

        game.StandAt(site);
        game.StepSeconds(1f);
        game.GoHome();
        // The game starts with 15 coins, so the 85 given make 100 and the shortfall is what this
        // visit paid. The range 1 to 29 proves that one second pays something but not the whole
        // price of 30.
        var paidFirst = 100 - game.Amount("Coins");
        Assert.InRange(paidFirst, 1, 29);
        Assert.Equal(["start", "stop"], events);
        Assert.Equal($"{30 - paidFirst}", Label(site).Text);

        game.StandAt(site);
        game.StepSeconds(8f);
        game.GoHome();

        Assert.Equal(70, game.Amount("Coins"));
        // The second visit adds start, stop, unlock and then one more stop, so completing the
        // payment ends the building phase before the unlock shows. The final stop has no start of
        // its own; a listener must therefore accept a stop while nothing is being built.
        Assert.Equal(["start", "stop", "start", "stop", "unlock", "stop"], events);
        Assert.True(site.Progress.CurrentValue.IsCompleted);
        Assert.Equal(2, states.State);
        Assert.True(states.States[2].ActiveSelf);
        Assert.False(states.States[0].ActiveSelf || states.States[1].ActiveSelf);
    }

    [Fact]
    public void A_finished_building_ignores_the_trigger_and_keeps_its_look_and_its_single_unlock_after_a_restart()
    {
        using var first = new BuildingsGameRun();
        first.Give("Coins", 85);
        first.StandAt(first.Placed<BuildingReservesConsumer>());
        first.StepSeconds(8f);
        first.Quit();

        // Handing over the first run restores its paid site and its 70 coins. Standing on the site
        // again must leave both untouched, and the handler attached here would catch a repeated
        // unlock.
        using var next = new BuildingsGameRun(first);
        var site = next.Placed<BuildingReservesConsumer>();
        var unlocks = 0;
        site.OnUnlockFeedback += () => unlocks++;
        next.StandAt(site);
        next.StepSeconds(2f);

        Assert.Equal(70, next.Amount("Coins"));
        Assert.Equal(0, unlocks);
        Assert.Equal(2, next.Placed<BuildingProgressBasedStates>().State);
    }

    [Fact]
    public void A_player_who_cannot_pay_still_ends_the_visit_with_a_stop()
    {
        using var game = new BuildingsGameRun();
        // Takes whatever the game starts with, so that not even a single coin can be paid in.
        game.Reserves.ConsumeReserveAmount(game.Kind("Coins"), game.Amount("Coins"), ReserveConsumePlacement.None);
        var site = game.Placed<BuildingReservesConsumer>();
        var events = new List<string>();
        site.OnBuildingStart += () => events.Add("start");
        site.OnBuildingStop += () => events.Add("stop");

        game.StandAt(site);
        game.StepSeconds(1f);
        game.GoHome();

        // No start is raised because no payment ever begins, yet leaving still has to give a stop.
        Assert.Equal(["stop"], events);
        Assert.Equal(0, site.Progress.CurrentValue.Now);
    }

    [Fact]
    public void The_lighthouse_standing_from_the_start_counts_as_a_finished_landmark_when_its_last_coin_is_paid_and_never_again()
    {
        using var first = new BuildingsGameRun();
        var landmarks = LandmarkReports(first);
        first.Give("Coins", 85);
        // Owning enough coins is not enough: a second passes away from the site and nothing may be
        // reported yet.
        first.StepSeconds(1f);
        Assert.Empty(landmarks);

        first.StandAt(first.Placed<BuildingReservesConsumer>());
        first.StepSeconds(8f);
        // Order matters here: the target for all landmarks is reported before the one carrying
        // this building's tile coordinates.
        Assert.Equal(["all", "(4, 4)"], landmarks);
        first.Quit();

        using var next = new BuildingsGameRun(first);
        var again = LandmarkReports(next);
        next.StepSeconds(2f);
        Assert.Empty(again);
    }

    [Fact]
    public void A_landmark_site_appearing_in_play_reports_nothing_until_its_construction_is_paid()
    {
        using var game = new BuildingsGameRun();
        var landmarks = LandmarkReports(game);
        var data = game.Run.Content.Get<ConstructionSiteData>();
        var template = ConstructionSiteTemplate.Build(game.Run.Content.Ids.Named<BuildingKind>("Lighthouse"), data,
            game.Run.Content.Get<ValueCurve>(Brindlewick.Saltmere.Data.CoreContent.PayInSpeedCurve));
        // Placed in the running game with isCreatedOnInit false, under a new id and at tile (5,
        // 3). Those coordinates are what the completion message must carry later, which tells this
        // site apart from the one at (4, 4).
        var site = BuildingTemplatePlacer.Place(game.Run.Launch!.GameplayScope!, template, new Vector3(30f, 0f, 21f),
            game.Run.Context.Scenes.FindObjectsOfType<BuildingTemplatePlacer>().Single().Transform,
            Guid.NewGuid().ToString(), new Vector2Int(5, 3), isCreatedOnInit: false);
        game.StepSeconds(1f);
        Assert.Empty(landmarks);

        game.Give("Coins", 85);
        game.StandAt(site.GetComponent<BuildingReservesConsumer>()!);
        game.StepSeconds(8f);
        Assert.Equal(["all", "(5, 3)"], landmarks);
    }

    private static List<string> LandmarkReports(BuildingsGameRun game)
    {
        // The returned list is live: the subscription keeps adding to it as the game steps, so
        // callers subscribe first and compare the same list at several moments. Targets of other
        // types are ignored.
        var reports = new List<string>();
        game.Run.Launch!.GameplayScope!.Resolve<IMessageBroker>().Receive<QuestTargetCompleted>().Subscribe(m =>
        {
            if (m.Target is LandmarkBuildingsFinishQuestTargetData) reports.Add("all");
            if (m.Target is LandmarkBuildingFinishQuestTargetData one) reports.Add(one.Coordinates.ToString());
        });
        return reports;
    }

    /// <summary>
    /// Single makes the test fail if the site has no progress display or more than one, rather than
    /// reading an arbitrary label.
    /// </summary>
    private static Label Label(BuildingReservesConsumer site) =>
        site.GetComponentsInChildren<BuildingProgressUi>().Single().ReserveToBeConsumedLabel!;
}
