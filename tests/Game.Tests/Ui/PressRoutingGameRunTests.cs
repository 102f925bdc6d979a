/*
 * Drives the running game with clicks at screen points and checks which control reacts, so the
 * whole path from input through UI hit-testing to popup or service is exercised. Two tests stand
 * the player at a building and click its world button. The third opens the town popup, slides a
 * shop's upgrade button under the popup's close button, and checks that only the popup answers.
 * The private helpers place the player, measure an element on screen, move a world widget and
 * press Escape; the measuring relies on a refreshed UI.
 */
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.ProgressUi;
using Brindlewick.Saltmere.Tests.Buildings;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>
/// Presses at screen points through the engine's input in the default game: world buttons take their presses over
/// the joystick's full-screen area, and an open popup takes every press inside it, world widgets or not.
/// </summary>
public sealed class PressRoutingGameRunTests
{
    [Fact]
    public void A_press_on_the_barns_world_upgrade_button_opens_its_popup_and_one_on_the_popups_close_button_closes_it()
    {
        using var game = new BuildingsGameRun();
        var upgrades = game.Placed<BarnUpgradeUi>();
        game.StandAt(upgrades.ShowTrigger!);
        // The first visit's message goes first; then the button pops in.
        game.StepSeconds(5f);

        PointerClick.On(game.Run, (RectTransform)upgrades.ButtonShow!.Transform);
        game.Run.StepSeconds(1f);
        Assert.True(upgrades.IsPopupOpen);

        PointerClick.On(game.Run, (RectTransform)upgrades.ButtonClose!.Transform);
        game.Run.StepSeconds(1f);
        Assert.False(upgrades.IsPopupOpen);
    }

    [Fact]
    public void A_press_on_the_sawmills_video_offer_starts_a_rewarded_video()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var offer = game.Placed<ConversionPointRewardedVideoReservesView>();
        var starts = new List<string>();
        // The handler is attached before the click so that no start is missed; collecting
        // placements in a list also lets the test catch a click that starts two videos.
        game.Run.Launch!.GameplayScope!.Resolve<IRewardedVideoService>().RewardedVideoStartRequested += e => starts.Add(e.Placement);
        game.StandAt(game.Placed<ConversionPoint>());
        game.StepSeconds(1f);

        PointerClick.On(game.Run, (RectTransform)offer.Button!.Transform);

        Assert.Single(starts);
    }

    [Fact]
    public void With_the_town_popup_open_its_close_button_takes_the_press_even_under_a_shops_upgrade_button_and_escape_closes_it_too()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(new Vector2Int(5, 5), 25);
        map.Run.StepSeconds(2f);
        var manager = map.Run.Context.Scenes.FindObjectsOfType<ProgressUiManager>().Single();
        var townButton = map.Run.Context.Scenes.FindObjectsOfType<ProgressPopupShowButtonPresenter>().Single().Button;
        var shop = map.Resolve<BuildingShopService>().Buildings[0];
        var upgrade = shop.GetComponent<ShopUpgradeScreenPresenter>()!;
        // The upgrade button has to be allowed and the player has to stand in the shop's trigger
        // before it shows; CoverWith fails the test if it is not active.
        upgrade.ScreenShowButtonShowingAnimation!.SetAllowed(true);
        StandIn(map, shop.GetComponentInChildren<PlayerTrigger>()!);
        map.Run.StepSeconds(1.5f);

        // Two rounds open the same popup from the town button: round 0 closes it with a click at
        // the close button's centre, round 1 with Escape.
        for (var open = 0; open < 2; open++)
        {
            PointerClick.On(map.Run, (RectTransform)townButton.Transform);
            map.Run.StepSeconds(1.5f);
            var close = (RectTransform)Assert.IsType<ProgressPopup>(manager.Popup).ButtonClose.Transform;
            var closeCentre = ScreenCentre(map, close);
            // The cover is laid anew in each round, once the popup is open and its close button
            // has a place on screen to aim at.
            CoverWith(map, (RectTransform)upgrade.ScreenShowButton!.Transform, closeCentre);

            if (open == 0) PointerClick.At(map.Run, closeCentre);
            else PressEscape(map);

            // Checked with no further wait: the popup is gone, and the shop's upgrade screen has
            // not opened, which it would have if the press had reached the button lying at the
            // same point.
            Assert.Null(manager.Popup);
            Assert.Null(upgrade.UpgradeScreen);
            // Gives the closing time to finish before the next round clicks the town button.
            map.Run.StepSeconds(1.5f);
        }
    }

    private static void StandIn(MapGameRun map, PlayerTrigger trigger)
    {
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        // The box's centre is local to the trigger, so it is taken to world space, then dropped to
        // Y 0 to keep the player on the ground.
        player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center) with { Y = 0f };
        map.Run.StepFrames(3);
    }

    private static Vector2 ScreenCentre(MapGameRun map, RectTransform rect)
    {
        // Without the refresh the rectangle's screen transform could predate a change made since
        // the last frame, such as the offset CoverWith has just set.
        map.Run.Context.Ui.Refresh();
        return UiSystem.ScreenBounds(rect.LocalToScreen!.Value, rect.Rect).Center;
    }

    // Moves a world-following element so that it lies drawn over a screen point, as a widget of a shop behind the
    // popup may.
    private static void CoverWith(MapGameRun map, RectTransform element, Vector2 point)
    {
        var widget = element.GetComponentInParent<WorldWidget>()!;
        var canvas = element.GetComponentInParent<Canvas>()!;
        var scale = canvas.CanvasToScreen.M11;
        // The gap is in screen pixels while the offset is in canvas units, hence the division: at
        // a scale of 2, a gap of 100 pixels adds 50 to the offset. Adding to the offset keeps
        // whatever the widget already had.
        widget.CanvasOffset += (point - ScreenCentre(map, element)) / scale;
        // These two checks guard the test itself: with the button hidden or lying elsewhere, the
        // press would miss it anyway and prove nothing about the popup.
        Assert.True(element.GameObject.ActiveInHierarchy, "the shop's upgrade button shows");
        Assert.True(Vector2.Distance(point, ScreenCentre(map, element)) < 2f, "the upgrade button lies over the point");
    }

    private static void PressEscape(MapGameRun map)
    {
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        input.HoldKey(Key.Escape);
        // One frame sees the key down and the next sees it up, so the key is not left held for
        // later steps.
        map.Run.StepFrames(1);
        input.ReleaseKey(Key.Escape);
        map.Run.StepFrames(1);
    }
}
