using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Boosters.Templates;

/// <summary>
/// A booster's purchase popup, built in code: a dimmed screen that closes it when clicked, and a card in the middle
/// with the booster's name, what it gives (its seconds, or what a bank pays now), the free claim or the rewarded
/// video button, and a close button.
/// </summary>
public static class BoosterPurchasePopupTemplate
{
    public const string FreeText = "Free";
    public const string WatchText = "Watch ad";
    private static readonly Vector2 CardSize = new(560f, 360f);
    private static readonly Vector2 OfferButtonSize = new(280f, 72f);

    public static GameObject Build(BoosterData row, GameObject? boosterTemplate)
    {
        var root = RectTransform.Create($"BoosterPurchasePopup_{row.BoosterType}");
        root.Stretch();
        root.GameObject.AddComponent<WorldUiExclusion>();
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Color = BoosterShapes.Backdrop;
        var closeTransparent = root.GameObject.AddComponent<Button>();
        closeTransparent.TargetGraphic = backdrop;

        var card = BuildingShapes.Panel(root, "Card", BoosterShapes.Card, CardSize, Vector2.Zero);
        card.CornerRadius = 28f;
        // The card takes its clicks itself, so a click on it does not close the popup.
        card.RaycastTarget = true;
        var rect = card.RectTransform;
        BuildingShapes.Label(rect, "Title", new Vector2(440f, 60f), new Vector2(0f, 120f), 44f).Text = row.Title;
        var what = BuildingShapes.Label(rect, "Offer", new Vector2(440f, 60f), new Vector2(0f, 40f), 36f);
        what.Text = string.Format(CultureInfo.InvariantCulture, "{0} s", row.PurchaseDuration);
        AddBankAmount(boosterTemplate, what);

        var popup = root.GameObject.AddComponent<BoosterPurchasePopup>();
        popup.BoosterType = row.BoosterType;
        popup.BoosterDuration = row.PurchaseDuration;
        popup.RewardedVideoPlacement = new ScriptablePlacement(row.BoosterType.ToString(), row.RewardedVideoPlacement);
        popup.ButtonPurchase = BoosterShapes.Button(rect, "Purchase", BuildingPalette.RoofBlue, OfferButtonSize, new Vector2(0f, -90f), WatchText);
        popup.ButtonPurchaseFree = BoosterShapes.Button(rect, "PurchaseFree", BoosterShapes.Free, OfferButtonSize, new Vector2(0f, -90f), FreeText);
        popup.ButtonClose = BoosterShapes.Button(rect, "Close", BoosterShapes.Close, new Vector2(56f, 56f), new Vector2(CardSize.X / 2f - 44f, CardSize.Y / 2f - 44f), "X");
        popup.ButtonCloseTransparent = closeTransparent;
        root.GameObject.AddComponent<BoosterPurchasePopupKeys>().Popup = popup;
        root.GameObject.AddComponent<PopupEscapeClose>().Close = popup.ButtonClose;
        return root.GameObject;
    }

    // A bank's card tells what it would pay now instead of its seconds.
    private static void AddBankAmount(GameObject? boosterTemplate, Label label)
    {
        if (boosterTemplate?.GetComponent<BoosterBank>() is { } bank)
        {
            var presenter = label.GameObject.AddComponent<BoosterBankReserveAmountPresenter>();
            presenter.Booster = bank;
            presenter.Label = label;
        }
        else if (boosterTemplate?.GetComponent<BoosterPiggyBank>() is { } piggyBank)
        {
            var presenter = label.GameObject.AddComponent<BoosterPiggyBankReserveAmountPresenter>();
            presenter.Booster = piggyBank;
            presenter.Label = label;
        }
    }
}
