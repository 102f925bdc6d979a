/*
 * Builds the level and happiness panels in code as a tree of rects, images and labels, and hands
 * back the components that drive them. Build lays two pills on the HUD, then LevelPanel, ItemIcon
 * and HappinessPanel fill them using the shared helpers Pill, Disc, Bar, Text and Child. Each
 * visual part is created first and then assigned to the component that uses it, so the links are
 * references rather than name lookups. The static fields hold only fixed colours; the hint text,
 * experience format, item icons and bonus colours come from LevelPanelsData.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Levels.Panels.Data;

namespace Brindlewick.Saltmere.Levels.Panels.Templates;

/// <summary>
/// The level and happiness panels on the HUD, under the counters at the top left: a stage disc and experience bar
/// with the next stage's icon beside it, and below it the happiness face, bar and income bonus, tapped for a hint.
/// </summary>
public static class LevelPanelsTemplate
{
    /// <summary>
    /// Much of the layout hangs on this height: the corner radius of 28 that rounds the pill ends
    /// into half circles, the 46-unit discs, the 56-unit item icon and the bars' left edge at 60.
    /// </summary>
    private const float Height = 56f;
    private const float LevelWidth = 280f;
    private const float HappinessWidth = 240f;
    private const float Margin = 16f;
    // The next level's item sits just right of the level pill, before the happiness pill.
    private const float ItemIconGap = 8f;
    private static readonly Color PillColor = Hex("#263238", 0.8f);
    private static readonly Color BarBack = Hex("#37474F");
    private static readonly Color XpFill = Hex("#4A90D9");
    private static readonly Color HappinessFill = Hex("#FF7043");
    private static readonly Color Banner = Hex("#F2A541");

    /// <summary>The built panels; <see cref="ExperienceBarFill"/> is where the experience flight lands.</summary>
    public sealed record Panels(LevelProgressPanel Level, Image ExperienceBarFill, LevelItemIcon ItemIcon, LevelHappinessProgressPanel Happiness);

    /// <summary>
    /// Each call adds a new set of panels to the HUD, so call it once per HUD. The level pill has
    /// to exist before ItemIcon runs, because the icon is parented to it.
    /// </summary>
    public static Panels Build(RectTransform hud, LevelPanelsData data)
    {
        // Both pills share the row under the counters so the quest panel and booster column fit below them.
        var level = Pill(hud, "LevelPanel", Margin, LevelWidth);
        var (levelPanel, barFill) = LevelPanel(level, data);
        var itemIcon = ItemIcon(level, data);
        // The left edge is 32 + 280 + 8 + 56 = 376. The level pill covers 16 to 296 and the item
        // icon 304 to 360, which leaves one margin of 16 before this pill.
        var happiness = HappinessPanel(Pill(hud, "HappinessPanel", Margin * 2f + LevelWidth + ItemIconGap + Height, HappinessWidth), data);
        return new Panels(levelPanel, barFill, itemIcon, happiness);
    }

    private static (LevelProgressPanel, Image) LevelPanel(RectTransform panel, LevelPanelsData data)
    {
        var content = Child(panel, "Content");
        content.Stretch();
        var stage = Disc(content, "Stage", XpFill, Height / 2f);
        var stageLabel = Text(stage, "Label", 26f, Color.White);
        // The bar starts at 60 and is 280 - 56 - 16 = 208 wide, so it ends at 268, 12 short of the
        // pill's right edge.
        var (fill, bar) = Bar(content, XpFill, Height + 4f, LevelWidth - Height - 16f);
        var experience = Text(bar, "Experience", 20f, Color.White);
        // The format travels as the label's starting text; LevelProgressPanel is handed no
        // separate format below.
        experience.Text = data.ExperienceFormat;

        // The banner is a sibling of Content, not a child, so switching the panel's Root off
        // leaves it alone, and its pop scales neither the disc nor the bar.
        var bannerRect = Child(panel, "LevelUp");
        bannerRect.Stretch();
        var bannerBack = bannerRect.GameObject.AddComponent<Image>();
        bannerBack.Shape = ImageShape.RoundedRectangle;
        bannerBack.CornerRadius = Height / 2f;
        bannerBack.Color = Banner;
        bannerBack.RaycastTarget = false;
        var title = Text(bannerRect, "Title", 24f, Color.White);
        title.Text = "Level up!";
        title.Alignment = TextAnchor.MiddleLeft;
        // The label is stretched over the banner, so this offset shifts its whole rect and insets
        // the left-aligned text by 24; the stage label mirrors it from the right.
        title.RectTransform.AnchoredPosition = new Vector2(24f, 0f);
        var bannerStage = Text(bannerRect, "Stage", 30f, Color.White);
        bannerStage.Alignment = TextAnchor.MiddleRight;
        bannerStage.RectTransform.AnchoredPosition = new Vector2(-24f, 0f);
        var banner = bannerRect.GameObject.AddComponent<LevelUpPanel>();
        banner.StageLabel = bannerStage;
        bannerRect.GameObject.AddComponent<Animator>().Controller = LevelPanelsAnimations.Banner();
        // Left inactive so the HUD does not open with the banner showing. Once it is active, the
        // Show clip raises its event at 1.6 * 0.99 = 1.584 seconds.
        bannerRect.GameObject.SetActive(false);

        var levelPanel = panel.GameObject.AddComponent<LevelProgressPanel>();
        levelPanel.Root = content.GameObject;
        levelPanel.Progress = fill;
        levelPanel.LevelLabel = stageLabel;
        levelPanel.ExperienceLabel = experience;
        levelPanel.LevelUpPanel = banner;
        return (levelPanel, fill);
    }

    private static LevelItemIcon ItemIcon(RectTransform level, LevelPanelsData data)
    {
        var rect = Child(level, "NextStageItem");
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        // Anchor and pivot are both at the right middle, so an offset of 56 + 8 = 64 puts the
        // whole square outside the pill, 8 units from its edge.
        rect.AnchoredPosition = new Vector2(Height + ItemIconGap, 0f);
        rect.SetSize(new Vector2(Height, Height));
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // The component sits on the pill and the image on a child, so hiding the image's object
        // does not deactivate the component.
        var icon = level.GameObject.AddComponent<LevelItemIcon>();
        icon.Image = image;
        // An icon name the catalogue lacks gives null, and the stage's entry is still added with
        // it.
        foreach (var item in data.ItemIcons) icon.Icons.Add(new LevelItemIconData(item.Stage, LevelPanelIcons.Get(item.Icon)));
        return icon;
    }

    private static LevelHappinessProgressPanel HappinessPanel(RectTransform panel, LevelPanelsData data)
    {
        // Pill turns raycasts off, but the button needs a graphic that can be hit. The face, bar
        // and bonus stay untouchable or plain, so the background takes the tap.
        panel.GetComponent<Image>()!.RaycastTarget = true;
        var button = panel.GameObject.AddComponent<Button>();
        // The animator goes on this inner rect, so movement of its root carries the face, bar and
        // bonus while the pill and its button stay still.
        var bounce = Child(panel, "Bounce");
        bounce.Stretch();
        var animator = bounce.GameObject.AddComponent<Animator>();
        animator.Controller = ShopUpgradeScreenTemplate.BounceController();
        var face = Disc(bounce, "Face", Color.White, Height / 2f);
        var stageIcon = face.GameObject.GetComponent<Image>()!;
        // The width is 240 - 56 - 86 = 98, so the bar ends at 158. With the bonus text inset by
        // 16, that leaves 66 units for it.
        var (fill, _) = Bar(bounce, HappinessFill, Height + 4f, HappinessWidth - Height - 86f);
        var bonus = Text(bounce, "Bonus", 24f, Color.White);
        bonus.Alignment = TextAnchor.MiddleRight;
        bonus.RectTransform.AnchoredPosition = new Vector2(-16f, 0f);

        var happiness = panel.GameObject.AddComponent<LevelHappinessProgressPanel>();
        happiness.Animator = animator;
        happiness.Button = button;
        happiness.Progress = fill;
        happiness.StageIcon = stageIcon;
        happiness.BonusAmountLabel = bonus;
        happiness.BonusPositiveColor = Hex(data.BonusPositiveColor);
        happiness.BonusNeutralColor = Hex(data.BonusNeutralColor);
        happiness.BonusNegativeColor = Hex(data.BonusNegativeColor);
        happiness.HintPanelTemplate = Hint(data.HappinessHint);
        // Passed as a method, so a face's sprite is looked up when asked for, and a name without a
        // sprite gives null.
        happiness.IconSprites = LevelPanelIcons.Get;
        return happiness;
    }

    // The hint: a card in the middle of the screen with the text; a template of its own outside the scene.
    private static GameplayMessagePanel Hint(string text)
    {
        var rect = RectTransform.Create("HappinessHint");
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetSize(new Vector2(560f, 150f));
        var back = rect.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 24f;
        back.Color = PillColor;
        back.RaycastTarget = false;
        var label = Text(rect, "Text", 26f, Color.White);
        // On a stretched rect a negative size is an inset: the text gets 520 by 130 of the 560 by
        // 150 card.
        label.RectTransform.SizeDelta = new Vector2(-40f, -20f);
        label.Text = text;
        var panel = rect.GameObject.AddComponent<GameplayMessagePanel>();
        panel.Animator = rect.GameObject.AddComponent<Animator>();
        panel.Animator.Controller = LevelPanelsAnimations.Hint();
        return panel;
    }

    private static RectTransform Pill(RectTransform hud, string name, float x, float width)
    {
        var rect = Child(hud, name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        // Offsets are measured from the HUD's top left with y pointing up, so -32 - 56 = -88 puts
        // the pill's top 88 units down and its bottom at 144.
        rect.AnchoredPosition = new Vector2(x, -Margin * 2f - Height);
        rect.SetSize(new Vector2(width, Height));
        var back = rect.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = Height / 2f;
        back.Color = PillColor;
        back.RaycastTarget = false;
        return rect;
    }

    private static RectTransform Disc(RectTransform parent, string name, Color color, float x)
    {
        var rect = Child(parent, name);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        rect.SetSize(new Vector2(Height - 10f, Height - 10f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Color = color;
        image.RaycastTarget = false;
        return rect;
    }

    private static (Image Fill, RectTransform Bar) Bar(RectTransform parent, Color color, float left, float width)
    {
        var bar = Child(parent, "Bar");
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0f, 0.5f);
        bar.AnchoredPosition = new Vector2(left, 0f);
        bar.SetSize(new Vector2(width, 24f));
        var back = bar.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 12f;
        back.Color = BarBack;
        back.RaycastTarget = false;
        var fillRect = Child(bar, "Fill");
        fillRect.Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 12f;
        fill.Color = color;
        // Progress is drawn through FillAmount while the rect keeps its full width.
        // XpEarnParticleSystemService depends on this: it aims at XMin plus width times
        // FillAmount, so the 208-wide experience bar at 0.25 has its edge 52 units in. Resizing
        // the rect as well would misplace the target.
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return (fill, bar);
    }

    private static Label Text(RectTransform parent, string name, float size, Color color)
    {
        var rect = Child(parent, name);
        rect.Stretch();
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static RectTransform Child(RectTransform parent, string name) => RectTransform.Create(name, parent);

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped bonus colour in
    /// the data shows up as white.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;

    private static Color Hex(string text, float alpha) => Hex(text).WithAlpha(alpha);
}
