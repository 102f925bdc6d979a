/*
 * Builds the boosters' HUD layer under a given parent and returns its manager. Build walks the
 * booster rows in data order, gives each row marked for a countdown button the next slot in the
 * column, then adds the layer for purchase popups and hands it to the manager. Each button gets a
 * component that follows its own booster type once running.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Buildings.Templates;

namespace Brindlewick.Saltmere.Boosters.Templates;

/// <summary>
/// The boosters' part of the HUD, built in code: a full-screen layer the purchase popups open in, and a column of
/// round countdown buttons down the left edge under the counters, one per booster type that shows one.
/// </summary>
public static class BoostersHudTemplate
{
    private const float ButtonSize = 84f;
    private const float Margin = 16f;
    // Below the quest panel.
    private const float Top = 296f;

    public static BoostersUiManager Build(RectTransform parent, BoostersData data)
    {
        var root = RectTransform.Create("BoostersUi", parent);
        root.Stretch();
        // Counts only the rows that get a button, so rows without one leave no gap in the column.
        var column = 0;
        foreach (var row in data.Boosters.Where(b => b.CountdownButton)) CountdownButton(root, row, column++);
        var popups = RectTransform.Create("BoosterPopups", root);
        popups.Stretch();
        var manager = root.GameObject.AddComponent<BoostersUiManager>();
        manager.PopupsRoot = popups;
        return manager;
    }

    private static void CountdownButton(RectTransform parent, BoosterData row, int index)
    {
        var rect = RectTransform.Create($"BoosterCountdown_{row.BoosterType}", parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        // Anchor and pivot are the top left corner, so down is negative. One step is 84 + 16 + 30
        // = 130, the 30 leaving room for the title below the circle: slots 0, 1 and 2 lie at -296,
        // -426 and -556.
        rect.AnchoredPosition = new Vector2(Margin, -Top - index * (ButtonSize + Margin + 30f));
        rect.SetSize(new Vector2(ButtonSize, ButtonSize));
        rect.GameObject.AddComponent<WorldUiExclusion>();
        var back = rect.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.Ellipse;
        back.Color = BuildingPalette.Pill;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var fill = BuildingShapes.Panel(rect, "Progress", BoosterShapes.Free, new Vector2(ButtonSize - 12f, ButtonSize - 12f), Vector2.Zero);
        fill.Shape = ImageShape.Ellipse;
        fill.FillMethod = ImageFillMethod.Radial360;
        fill.FillOrigin = 2;
        var title = BuildingShapes.Label(rect, "Title", new Vector2(160f, 30f), new Vector2(0f, -ButtonSize / 2f - 16f), 22f);
        title.Text = row.Title;
        // Hides the whole object on its first run and shows it while a booster runs. The slot is
        // fixed here, so buttons do not move up when one above them is hidden.
        var countdown = rect.GameObject.AddComponent<BoosterCountdownButton>();
        countdown.BoosterType = row.BoosterType;
        countdown.Button = button;
        countdown.ProgressBar = fill;
    }
}
