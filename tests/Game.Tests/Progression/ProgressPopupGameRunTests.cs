/*
 * Plays the default game on its map and follows the progress button and the popup it opens. Paying
 * 25 into the jam shop's cell gives the player a second shop, which makes the button usable; a
 * click then has the manager create the popup, whose blocks list shops, orders and territory.
 * Changes need stepped frames to show, so each test steps the run between an action and its
 * checks. Each test owns its run and disposes it at the end.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.ProgressUi;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The progress button and popup in the default game, played through the game loop.</summary>
public sealed class ProgressPopupGameRunTests
{
    private static readonly Vector2Int JamShop = new(5, 5);

    private static T One<T>(MapGameRun map) where T : class => map.Run.Context.Scenes.FindObjectsOfType<T>().Single();

    [Fact]
    public void A_shop_with_nothing_stashed_shows_no_income_and_once_it_holds_stock_its_estimate_rewrites_the_title()
    {
        using var map = new MapGameRun();
        // The button cannot be used with one shop, so the second is paid for first and two seconds
        // pass before the click.
        map.Payments.ConsumeReserveAmount(JamShop, 25);
        map.Run.StepSeconds(2f);
        One<ProgressPopupShowButtonPresenter>(map).Button.Click();
        map.Run.StepFrames(2);
        var popup = One<ProgressUiManager>(map).Popup!;
        var bakery = popup.BlockShops.Items[0].BlockNormal;
        Assert.Equal(["Bakery", "Jam Shop"], popup.BlockShops.Items.Take(2).Select(i => i.BlockNormal.LabelTitle!.Text));
        // The label carries markup, so only its start is compared: a bold 0 followed by the next
        // tag.
        Assert.StartsWith("<b>0<", bakery.LabelIncome.Text);
        Assert.Equal(0, popup.BlockShops.Income);
        var titles = new List<int>();
        // Subscribed after the popup has opened, so the list holds only changes caused by the
        // stock added below.
        popup.BlockShops.IncomeChanged += titles.Add;

        var shop = map.Resolve<Brindlewick.Saltmere.Buildings.Shops.BuildingShopService>().Buildings[0];
        // Source stock for two productions goes straight into the bakery's saved model, without
        // the player carrying anything.
        shop.Model.First<Brindlewick.Saltmere.Persistence.Model.ShopSourceReservesModel>().ChangeAmountByValue(shop.ShopReservesProducer.SourceReserveAmountPerProduction * 2);
        map.Run.StepFrames(1);

        Assert.True(bakery.Income > 0);
        Assert.Equal(shop.ShopReservesProducer.StashedProductionCountProp().CurrentValue.ToString(), bakery.ProductsCount.Text);
        Assert.Equal(ShopIncomeLabel.Text(bakery.Income), bakery.LabelIncome.Text);
        // Exactly one change must be raised, and it must carry the bakery's income, which is also
        // the total because the jam shop still earns nothing.
        Assert.Equal(bakery.Income, Assert.Single(titles));
        Assert.Equal(bakery.Income, popup.BlockShops.Income);
    }

    [Fact]
    public void The_button_shows_with_a_second_shop_and_opens_the_popup_on_its_shops_tab_over_a_hidden_hud_until_it_is_closed()
    {
        using var map = new MapGameRun();
        var button = One<ProgressPopupShowButtonPresenter>(map);
        var manager = One<ProgressUiManager>(map);
        var dot = map.Run.Context.Scenes.FindObjectsOfType<ProgressButtonNotification>(includeInactive: true).Single();
        map.Run.StepSeconds(1f);
        Assert.Equal(0f, button.Transform.LocalScale.X);
        Assert.False(button.Button.Interactable);
        // Hidden by hand so that seeing it again below proves the second shop brought it up.
        dot.Hide();

        map.Payments.ConsumeReserveAmount(JamShop, 25);
        map.Run.StepSeconds(2f);
        Assert.True(button.Button.Interactable);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.True(dot.IsShown);

        // Two clicks with no frame between them must still give a single popup, although both are
        // written to the event file, hence the count of 2 further down.
        button.Button.Click();
        button.Button.Click();
        map.Run.StepFrames(2);
        var popup = manager.Popup!;
        Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<ProgressPopup>());
        Assert.False(dot.IsShown);
        // The HUD is judged by the flag that drives its animator, not by whether its objects are
        // active.
        Assert.False(One<GameplayScreenShowingAnimation>(map).Animator!.GetBool(Animator.StringToHash("IsShowing")));
        var player = One<PlayerCharacterMarker>(map).Transform.Position;
        var camera = map.Run.Context.Scenes.FindObjectsOfType<VirtualCamera>().Single(c => c.GameObject.Name == "ProgressPopupCamera");
        Assert.True(camera.GameObject.ActiveSelf);
        // The popup's camera stands 10 above the player and 10 back along Z.
        Assert.Equal(player + new Vector3(0f, 10f, -10f), camera.Transform.Position);
        Assert.Equal(2, map.Run.EventFileLines().Count(e => (string?)e["parameters"]?["Placement"] == "ProgressPopup_Show"));

        Assert.True(popup.Tabs.ItemShops!.IsEnabled);
        Assert.True(popup.BlockShops.GameObject.ActiveSelf);
        Assert.False(popup.BlockOrders.GameObject.ActiveSelf);
        // The list has 30 entries, but only the two shops the player owns show their normal block.
        Assert.Equal(30, popup.BlockShops.Items.Count);
        Assert.Equal(2, popup.BlockShops.Items.Count(i => i.BlockNormal.GameObject.ActiveSelf));
        Assert.StartsWith("<b>", popup.Title.Text);
        Assert.EndsWith("<size=60%><voffset=0.2em>/MIN", popup.Title.Text);

        // Choosing a tab must activate its block and switch the previous one off.
        popup.Tabs.ItemOrders!.Button.Click();
        map.Run.StepFrames(1);
        Assert.True(popup.BlockOrders.GameObject.ActiveSelf);
        Assert.False(popup.BlockShops.GameObject.ActiveSelf);
        var board = Assert.Single(popup.BlockOrders.Items);
        Assert.True(board.BlockActive.GameObject.ActiveSelf);
        Assert.Equal("0 / 5", board.BlockActive.Goals[0].Label.Text);
        Assert.Equal("15", board.BlockActive.Rewards[0].Label.Text);

        popup.Tabs.ItemTerritory!.Button.Click();
        map.Run.StepFrames(2);
        Assert.True(popup.BlockTerritory.Items.Count >= 30);

        // The manager lets go of the popup, the camera switches off and the HUD flag returns at
        // once, with no frame stepped; the popup object itself is only checked for after a second.
        popup.ButtonClose.Click();
        Assert.Null(manager.Popup);
        Assert.False(camera.GameObject.ActiveSelf);
        Assert.True(One<GameplayScreenShowingAnimation>(map).Animator!.GetBool(Animator.StringToHash("IsShowing")));
        map.Run.StepSeconds(1f);
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<ProgressPopup>());
    }
}
