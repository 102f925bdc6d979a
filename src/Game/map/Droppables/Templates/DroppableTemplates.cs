/*
 * Turns one data row into a complete pickup object that DroppableTemplatesLibrary stores and
 * DroppablesManager copies for drops. Build makes the root with its Droppable and lifetime, then
 * follows one of two branches that add the shape, the world-space offer and the content component.
 * Both branches end up with the same kind of watch button and share the row's video placement.
 * Only references and values are set here; texts such as the amount or duration are filled in
 * later by the components themselves.
 */
using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Droppables.Templates;

/// <summary>
/// The droppable pickups, built from primitives: a reserve bundle is a small stack of coins, a booster a glowing
/// capsule; both carry a world-space offer with the "watch" button that starts the rewarded video.
/// </summary>
public static class DroppableTemplates
{
    public const string WatchText = "watch";

    private static readonly Color Rim = new(0.878f, 0.631f, 0f);
    private static readonly Color BoosterGlow = new(0.25f, 0.8f, 0.95f);
    private static readonly Vector2 OfferSize = new(220f, 150f);

    /// <summary>Builds a pickup; a piggy-bank pickup's offer shows what the given piggy bank would pay.</summary>
    public static GameObject Build(DroppableTemplatesData.Template row, BoosterPiggyBank? piggyBank = null)
    {
        var root = new GameObject("Droppable_" + row.Name);
        // Has to sit on the root: DroppablesManager fetches it from there on each copy and relies
        // on finding it.
        var droppable = root.AddComponent<Droppable>();
        droppable.LifeTime = row.LifeTime;
        var placement = new ScriptablePlacement(row.Name, row.RewardedVideoPlacement);
        // The bundle flag decides first, so the booster type is not looked at for a row that is a
        // reserve bundle.
        if (row.IsReserveBundle) BuildReserveBundle(root, droppable, row, placement);
        else BuildBooster(root, droppable, row, placement, piggyBank);
        return root;
    }

    private static void BuildReserveBundle(GameObject root, Droppable droppable, DroppableTemplatesData.Template row, ScriptablePlacement placement)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each coin sits 0.05 further sideways and 0.09 higher than the last: x is 0, 0.05,
            // 0.1 and y is 0.05, 0.14, 0.23. The even ones take the coin colour and the middle one
            // the rim colour.
            BuildingShapes.Solid(root.Transform, "Coin" + i, MeshFactory.Cylinder(0.3f, 0.08f), i % 2 == 0 ? BuildingPalette.Coin : Rim,
                new Vector3(0.05f * i, 0.05f + 0.09f * i, 0f));
        }
        var offer = BuildingShapes.WorldCanvas(root.Transform, "Offer", new Vector3(0f, 1.4f, 0f), OfferSize);
        var tooltip = offer.GameObject.AddComponent<DroppableReserveTooltip>();
        // Label and button are both 60 high and sit at +35 and -35, which leaves a gap of 10
        // between them on the 150-high offer.
        tooltip.AmountLabel = BuildingShapes.Label(offer, "Amount", new Vector2(200f, 60f), new Vector2(0f, 35f), 44f);
        tooltip.ButtonPurchase = WatchButton(offer);

        var reserve = root.AddComponent<DroppableReserve>();
        // DroppableReserve reads these values in its Start, so they have to be in place by then; a
        // missing kind or placement would leave the button without effect.
        reserve.Droppable = droppable;
        reserve.ReserveKind = row.ReserveKind;
        reserve.ReserveAmount = row.ReserveAmount;
        reserve.RewardedVideoPlacement = placement;
        reserve.Tooltip = tooltip;
        // A point 0.4 above the root, from which DroppableReserve.Grant emits the earn particles.
        reserve.EarnParticlesAnchor = BuildingShapes.Node(root.Transform, "EarnParticlesAnchor", new Vector3(0f, 0.4f, 0f)).Transform;
    }

    /// <summary>
    /// Chooses the tooltip class by booster type, then wires the parts common to all of them once
    /// at the end. A new type with its own text needs a branch that adds its label and assigns the
    /// shared tooltip variable.
    /// </summary>
    private static void BuildBooster(GameObject root, Droppable droppable, DroppableTemplatesData.Template row, ScriptablePlacement placement,
        BoosterPiggyBank? piggyBank)
    {
        BuildingShapes.Solid(root.Transform, "Capsule", MeshFactory.Capsule(0.25f, 0.8f), BoosterGlow, new Vector3(0f, 0.4f, 0f));
        var offer = BuildingShapes.WorldCanvas(root.Transform, "Offer", new Vector3(0f, 1.5f, 0f), OfferSize);
        DroppableBoosterTooltip tooltip;
        var booster = root.AddComponent<DroppableBooster>();
        if (row.BoosterType == BoosterType.ToolVacuumingSuper)
        {
            var vacuum = offer.GameObject.AddComponent<DroppableBoosterTooltipToolVacuumingSuper>();
            vacuum.DurationLabel = BuildingShapes.Label(offer, "Duration", new Vector2(200f, 60f), new Vector2(0f, 35f), 44f);
            // The presenter copies the duration from the booster to the label in its Start. That
            // is why it can be linked here although BoosterDuration is only set further down.
            var presenter = root.AddComponent<DroppableBoosterTooltipToolVacuumingSuperPresenter>();
            presenter.DroppableBooster = booster;
            presenter.Tooltip = vacuum;
            tooltip = vacuum;
        }
        else if (row.BoosterType == BoosterType.PiggyBank)
        {
            var bank = offer.GameObject.AddComponent<DroppableBoosterTooltipPiggyBank>();
            // The bank is optional for Build as a whole but required in this branch, so a missing
            // one stops the build with the row's name instead of leaving an offer that cannot show
            // its sum.
            bank.BoosterPiggyBank = piggyBank ?? throw new InvalidOperationException($"The piggy-bank pickup \"{row.Name}\" has no piggy bank to show");
            bank.ReservesAmountLabel = BuildingShapes.Label(offer, "Amount", new Vector2(200f, 60f), new Vector2(0f, 35f), 44f);
            tooltip = bank;
        }
        else
        {
            // Other booster types have no figure to show, so their offer is the button alone.
            tooltip = offer.GameObject.AddComponent<DroppableBoosterTooltip>();
        }
        // Set through the base type, so each of the three tooltip variants gets its button from
        // this one line.
        tooltip.ButtonPurchase = WatchButton(offer);
        booster.BoosterType = row.BoosterType;
        booster.BoosterDuration = row.BoosterDuration;
        booster.Droppable = droppable;
        booster.Tooltip = tooltip;
        booster.RewardedVideoPlacement = placement;
    }

    /// <summary>
    /// Shared by both kinds of pickup, so a change of size, place or text here affects every offer.
    /// </summary>
    private static Button WatchButton(RectTransform offer)
    {
        var back = BuildingShapes.Panel(offer, "Watch", BuildingPalette.RoofBlue, new Vector2(180f, 60f), new Vector2(0f, -35f));
        // The panel is the surface that pointer presses hit; if it were not a raycast target, the
        // button on it could not be clicked through it.
        back.RaycastTarget = true;
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var label = BuildingShapes.Label(back.RectTransform, "Label", new Vector2(180f, 60f), Vector2.Zero, 36f);
        label.Text = WatchText;
        return button;
    }
}
