/*
 * Runs the whole game with a scripted ad driver, moves the player character onto booster stands
 * and checks the popups, messages and tools that follow. The constructor brings the run to
 * gameplay with a rewarded video loaded, starts recording booster messages and opens the tiles the
 * stands need. Tests then write the player's position, step frames so the scene reacts, and click
 * popup or tooltip buttons. WatchVideo plays the ad side between such a click and its result.
 * xUnit makes a new instance for each test, so neither the run nor the recorded messages carry
 * over.
 */
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Droppables.Templates;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>The booster stands of the default game: the popup they open, free first, then for a rewarded video.</summary>
public sealed class BoosterStandGameRunTests : IDisposable
{
    private readonly GameRun _run = new(AdSimulationMode.Scripted);
    private readonly ScriptedAdDriver _driver;
    /// <summary>
    /// Holds the three booster messages in the order they arrive, so a test can check both that
    /// nothing else was sent and which came last.
    /// </summary>
    private readonly List<object> _messages = [];

    /// <summary>
    /// The order matters: the gameplay scope can be resolved from only once gameplay is reached,
    /// and the ad driver finishes initialization before it completes a load, with a frame after
    /// each for the game to take it in. Recording starts before the tiles open, so a booster
    /// message sent by that step would show up in the tests' message checks.
    /// </summary>
    public BoosterStandGameRunTests()
    {
        _driver = new ScriptedAdDriver(_run.Mediation);
        _run.Started();
        Assert.True(_run.StepUntilGameplay());
        _driver.CompleteInitialization();
        _run.StepFrames(1);
        _driver.CompleteLoad(AdFormat.Rewarded);
        _run.StepFrames(1);
        var receiver = _run.Launch!.GameplayScope!.Resolve<IMessageReceiver>();
        receiver.Receive<BoosterStarted>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterDurationIncreased>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterEnded>().Subscribe(m => _messages.Add(m));
        OpenStandCells();
    }

    // The stands stand on the road south of the start, which a player buys first.
    private void OpenStandCells()
    {
        var tiles = _run.Launch!.GameplayScope!.Resolve<Brindlewick.Saltmere.Gameplay.Map.MapTilesInstantiationService>();
        foreach (var stand in _run.Content.Get<BoosterStandsData>().Stands)
        {
            var cell = new Brindlewick.Engine.Mathematics.Vector2Int(stand.CellX, stand.CellY);
            // Writes the unlock straight into the tile's stored model, with no purchase. The tile
            // itself appears some frames later, hence the wait of up to 30 s of game time.
            // GetOrAdd lets two stands share a cell, as the second pass finds the same model.
            _run.Launch.GameplayScope.Resolve<MapTilesStorageService>().GetOrAdd(cell).GetOrAdd<IsUnlockedModel>().WriteUnlock();
            Assert.True(_run.Host.StepUntil(() => tiles.IsInstantiated(cell), _run.Host.FramesFor(30f)));
        }
        _run.StepFrames(1);
    }

    /// <summary>
    /// Single throws on none or on several, so this suits only types the scene holds exactly once.
    /// </summary>
    private T Find<T>() where T : Component => _run.Context.Scenes.FindObjectsOfType<T>().Single();

    /// <summary>
    /// Throws once a second stand of the same type is in the scene, so a test that adds one must
    /// fetch the first beforehand.
    /// </summary>
    private BoosterPurchasePopupPresenter Stand(BoosterType type) =>
        _run.Context.Scenes.FindObjectsOfType<BoosterPurchasePopupPresenter>().Single(s => s.BoosterType == type);

    private BoosterPurchasePopup? Popup(BoosterType type) => Find<BoostersUiManager>().FindPopup(type);

    /// <summary>
    /// Puts the player right on the stand without walking. The three frames let the stand notice
    /// the visit and open its popup.
    /// </summary>
    private void StandAt(Component stand)
    {
        Find<PlayerCharacterMarker>().Transform.Position = stand.Transform.Position;
        _run.StepFrames(3);
    }

    /// <summary>
    /// The spot has to lie outside the reach of the stands under test. If a stand were placed near
    /// it, the visit would not end and the popup would stay open.
    /// </summary>
    private void Leave()
    {
        Find<PlayerCharacterMarker>().Transform.Position = new Vector3(24f, 0f, 24f);
        _run.StepFrames(3);
    }

    /// <summary>
    /// Call it after a purchase button was clicked with a video loaded. Closing without the reward
    /// granted first is what the game sees as a cancelled video; the two frames after it let the
    /// outcome reach the popup and the booster.
    /// </summary>
    private void WatchVideo(bool toTheEnd)
    {
        _driver.Display();
        _run.StepFrames(1);
        if (toTheEnd) _driver.GrantReward();
        _driver.Close();
        _run.StepFrames(2);
    }

    /// <summary>
    /// A null button and an inactive one both give false, so a check that a button is not shown
    /// also passes when the popup has no such button.
    /// </summary>
    private static bool Shows(Button? button) => button is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void The_ufo_stand_gives_its_first_ride_free_then_a_watched_video_lengthens_it_and_a_cancelled_one_keeps_the_popup_open()
    {
        var stand = Stand(BoosterType.VehicleUfo);
        // The prop and the countdown are fetched before the ride with inactive objects included,
        // because the ride switches their active state and the same objects are checked
        // afterwards.
        var prop = _run.Context.Scenes.FindObjectsOfType<BoosterGiverVehicleUFO>(includeInactive: true).Single();
        var countdown = _run.Context.Scenes.FindObjectsOfType<BoosterCountdownButton>(includeInactive: true).Single(b => b.BoosterType == BoosterType.VehicleUfo);
        StandAt(stand);
        var popup = Popup(BoosterType.VehicleUfo)!;
        _run.StepFrames(1);
        Assert.True(Shows(popup.ButtonPurchaseFree));
        Assert.False(Shows(popup.ButtonPurchase));

        popup.ButtonPurchaseFree!.Click();
        _run.StepFrames(1);
        // The popup must be gone from the manager and also destroyed, not just hidden.
        Assert.Null(Popup(BoosterType.VehicleUfo));
        Assert.False(popup.IsAlive());
        var started = Assert.IsType<BoosterStarted>(Assert.Single(_messages));
        Assert.Equal((BoosterPurchaseKind.Free, BoosterStartSource.StaticInteractable), (started.PurchaseKind, started.StartSource));
        Assert.IsType<PlayerCharacterVehicleUfo>(Find<PlayerCharacterAppearance>().CurrentVehicle);
        Assert.False(prop.GameObject.ActiveInHierarchy);
        Assert.True(countdown.GameObject.ActiveInHierarchy);
        Assert.False(stand.IsBoosterIdle);

        // Closed after the purchase: it opens again only after the player leaves and comes back, without the free claim.
        _run.StepFrames(5);
        Assert.Null(Popup(BoosterType.VehicleUfo));
        Leave();
        StandAt(stand);
        popup = Popup(BoosterType.VehicleUfo)!;
        _run.StepFrames(1);
        Assert.False(Shows(popup.ButtonPurchaseFree));
        Assert.True(Shows(popup.ButtonPurchase));

        popup.ButtonPurchase!.Click();
        WatchVideo(toTheEnd: false);
        // The same popup object is still open and the free start is still the only message, so a
        // cancelled video costs the player nothing but the video.
        Assert.Same(popup, Popup(BoosterType.VehicleUfo));
        Assert.Single(_messages);

        // The cancelled showing used up the loaded video, so another load has to complete before
        // the button can show one again.
        _driver.CompleteLoad(AdFormat.Rewarded);
        _run.StepFrames(1);
        popup.ButtonPurchase.Click();
        WatchVideo(toTheEnd: true);
        Assert.Null(Popup(BoosterType.VehicleUfo));
        // The last message is taken because the start from the free ride is still first in the
        // list.
        var increased = Assert.IsType<BoosterDurationIncreased>(_messages[^1]);
        Assert.Equal(BoosterPurchaseKind.RewardedVideo, increased.PurchaseKind);
        Assert.Equal(90f, increased.Booster.Duration);
    }

    [Fact]
    public void Leaving_the_stand_or_the_close_button_closes_the_popup_without_a_purchase()
    {
        var stand = Stand(BoosterType.Sale);
        var canceled = 0;
        stand.BoosterPurchaseCanceled += () => canceled++;
        StandAt(stand);
        Assert.NotNull(Popup(BoosterType.Sale));
        Leave();
        Assert.Null(Popup(BoosterType.Sale));

        StandAt(stand);
        _run.StepFrames(1);
        Popup(BoosterType.Sale)!.ButtonClose!.Click();
        // The player is still on the stand during these frames, so this also checks that the stand
        // does not reopen a popup closed by its button.
        _run.StepFrames(5);
        Assert.Null(Popup(BoosterType.Sale));
        // One cancel is counted for the two closings together.
        Assert.Equal(1, canceled);
        Assert.Empty(_messages);
        // Events without parameters or for another booster are dropped. The first show and hide
        // pair comes from walking away and has no click between; the second has the click on the
        // close button.
        var popupEvents = _run.EventFileLines().Where(e => (string?)e["parameters"]?["BoosterType"] == "Sale")
            .Select(e => $"{e["name"]} {e["parameters"]!["Placement"]}");
        Assert.Equal(["PopupShowed BoosterPopup", "PopupHidden BoosterPopup", "PopupShowed BoosterPopup", "ButtonClicked BoosterPopup_Hide",
            "PopupHidden BoosterPopup"], popupEvents);
    }

    /// <summary>
    /// The run is still at stage 1 here. The 100 s outlast the 92 s after which the same stand
    /// opens at level 2, so a cooldown still running cannot explain the missing popup.
    /// </summary>
    [Fact]
    public void A_stand_behind_a_level_stage_offers_nothing_however_long_the_player_stays()
    {
        StandAt(Stand(BoosterType.PiggyBank));
        _run.StepSeconds(100f);
        Assert.Null(Popup(BoosterType.PiggyBank));
    }

    [Fact]
    public void Two_stands_of_one_type_open_one_popup_and_leaving_either_closes_it()
    {
        var first = Stand(BoosterType.Sale);
        var row = _run.Content.Get<BoostersData>().GetBoosterData(BoosterType.Sale)!;
        // The position argument places this stand 1.5 units along x from the first, whatever the
        // cell in its record says. The player then stands at 0.75, midway between them, and so
        // visits both.
        var second = _run.Launch!.GameplayScope!.InstantiateTemplate(BoosterStandTemplate.Build(new BoosterStandsData.Stand(BoosterType.Sale, 0, 0), row),
            first.Transform.Position + new Vector3(1.5f, 0f, 0f), Quaternion.Identity, first.Transform.Parent!);
        var shown = 0;
        first.BoosterPurchasePopupShown += () => shown++;
        second.GetComponent<BoosterPurchasePopupPresenter>()!.BoosterPurchasePopupShown += () => shown++;
        _run.StepFrames(1);

        Find<PlayerCharacterMarker>().Transform.Position = first.Transform.Position + new Vector3(0.75f, 0f, 0f);
        _run.StepFrames(3);
        var popup = Popup(BoosterType.Sale);
        Assert.NotNull(popup);
        // Both stands add to the one counter, so 1 means that only one of them opened the popup.
        Assert.Equal(1, shown);

        // Out of the second stand only: the popup closes, and the first stand, still visited, does not ask again.
        Find<PlayerCharacterMarker>().Transform.Position = first.Transform.Position + new Vector3(-0.8f, 0f, 0f);
        _run.StepFrames(5);
        Assert.Null(Popup(BoosterType.Sale));
        Assert.Equal(1, shown);
    }

    [Fact]
    public void The_piggy_bank_stand_opens_at_level_2_after_its_cooldown_and_a_purchase_starts_the_cooldown_again()
    {
        var stand = Stand(BoosterType.PiggyBank);
        var level = _run.Content.Get<LevelsData>().GetLevelData(_run.Content.Get<LevelSettingsData>().Id!)!;
        // Entry 1 holds the experience that ends stage 1, so adding exactly that much brings the
        // run to level 2.
        _run.Launch!.GameplayScope!.Resolve<IPublisher>().Publish(new ChangeLevelProgressRequest(
            new LevelProgressRewardTarget(level.Stages[1].Experience, stand.Transform.Position), ReserveAddPlacement.TileUnlock));
        StandAt(stand);
        _run.StepSeconds(60f);
        Assert.Null(Popup(BoosterType.PiggyBank));
        Assert.True(stand.Tooltip!.GameObject.ActiveInHierarchy);
        // For a bar that fills evenly, 0.6 to 0.75 after 60 s means a cooldown of 80 to 100 s. The
        // next 32 s bring the wait to 92 s, when the stand is ready.
        Assert.InRange(stand.Tooltip.ProgressBar!.FillAmount, 0.6f, 0.75f);
        Assert.False(stand.Tooltip.IconReady!.ActiveInHierarchy);

        _run.StepSeconds(32f);
        Assert.True(stand.Tooltip.IconReady.ActiveInHierarchy);
        // The player has not moved since the wait began, so the popup opens during a visit,
        // without leaving and coming back.
        var popup = Popup(BoosterType.PiggyBank)!;
        _run.StepFrames(1);
        popup.ButtonPurchaseFree!.Click();
        _run.StepFrames(1);
        Assert.IsType<BoosterStarted>(Assert.Single(_messages));

        Leave();
        StandAt(stand);
        Assert.Null(Popup(BoosterType.PiggyBank));
        // Leaving and returning took six frames, so a cooldown begun by the purchase has barely
        // filled the bar.
        Assert.InRange(stand.Tooltip.ProgressBar.FillAmount, 0f, 0.05f);
    }

    [Fact]
    public void A_super_vacuum_pickup_starts_its_booster_once_its_video_was_watched()
    {
        var row = _run.Content.Get<DroppableTemplatesData>().Templates.Single(t => t.BoosterType == BoosterType.ToolVacuumingSuper);
        var pickup = _run.Launch!.GameplayScope!.InstantiateTemplate(DroppableTemplates.Build(row), new Vector3(24f, 0f, 26f), Quaternion.Identity,
            Find<BoostersManager>().Transform);
        _run.StepSeconds(1f);

        pickup.GetComponentInChildren<DroppableBoosterTooltip>()!.ButtonPurchase!.Click();
        WatchVideo(toTheEnd: true);

        var started = Assert.IsType<BoosterStarted>(Assert.Single(_messages));
        Assert.Equal((BoosterType.ToolVacuumingSuper, BoosterPurchaseKind.RewardedVideo, BoosterStartSource.Droppable, 30f),
            (started.Booster.BoosterType, started.PurchaseKind, started.StartSource, started.Booster.Duration));
        // Checks the effect as well as the message: the booster has really put its tool in the
        // character's hands.
        Assert.Equal(CharacterToolKind.VacuumingSuper, _run.Launch.GameplayScope.Resolve<CharacterToolsSwitcher>().SelectedToolKind);
    }

    [Fact]
    public void The_piggy_bank_pickup_near_the_player_offers_what_the_bank_pays_and_starts_it_once_its_video_was_watched()
    {
        var group = _run.Content.Get<DroppablesData>().Groups.Single(g => g.GroupId!.Name == "NearPlayer");
        var item = Assert.Single(group.Items, i => i.DroppableTemplate == "PiggyBank");
        // The required level is only read here. The pickup below is built straight from the
        // library, so it appears although the run is still at level 1.
        Assert.Equal(2, item.RequiredLevel);
        // Set before the pickup is made, so that its label is worked out from a known maximum. For
        // 1234 the label reads 1300, which fits rounding up to a whole hundred.
        _run.Launch!.GameplayScope!.Resolve<ReserveIncomeStorageService>().GetOrCreate().GetOrAdd<ReserveIncomeModel>().Maximum = 1234;
        var library = new DroppableTemplatesLibrary(_run.Content.Get<DroppableTemplatesData>(), _run.Content.Get<BoostersData>());
        var pickup = _run.Launch.GameplayScope.InstantiateTemplate(library.Get(item.DroppableTemplate), new Vector3(24f, 0f, 26f), Quaternion.Identity,
            Find<BoostersManager>().Transform);
        _run.StepSeconds(1f);

        var tooltip = pickup.GetComponentInChildren<DroppableBoosterTooltipPiggyBank>()!;
        Assert.Equal("1300", tooltip.ReservesAmountLabel!.Text);
        tooltip.ButtonPurchase!.Click();
        WatchVideo(toTheEnd: true);

        var started = Assert.IsType<BoosterStarted>(Assert.Single(_messages));
        Assert.Equal((BoosterType.PiggyBank, BoosterPurchaseKind.RewardedVideo, BoosterStartSource.Droppable),
            (started.Booster.BoosterType, started.PurchaseKind, started.StartSource));
    }

    public void Dispose() => _run.Dispose();
}
