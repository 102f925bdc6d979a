using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Scenes;

// The HUD goes on the gameplay panels, under the message and tutorial panels that open above it; the earn flight
// that feeds its counters hangs in the world beside it.
public sealed partial class GameplaySceneBuilder
{
    /// <summary>What the HUD brings that the installers bind.</summary>
    private sealed record HudParts(ReserveEarnParticleSystemService EarnFlight, XpEarnParticleSystemService XpFlight,
        TemplateReserveConsumeButtonsFactory LoadButtons, ReserveAmountChangeToastService AmountChangeToasts);

    private HudParts BuildHud(GameplaySceneRoots roots)
    {
        var data = _content.Get<GameplayHudData>();
        var isDebugBuild = roots.GameplayCanvas.Context.Application.IsDebugBuild;
        roots.GameplayCanvas.Context.Ui.WorldCanvasLimits = data.WorldLabelLimits;
        var hud = GameplayHudTemplate.Build(roots.GameplayPanelsRoot, data, isDebugBuild, ReserveIcon);
        hud.Root.SetAsFirstSibling();
        BuildQuestPanel(hud.Root);
        BuildProgressUi(hud.Root, roots);
        foreach (var (kind, icon) in hud.CounterIcons)
        {
            var target = icon.GameObject.AddComponent<ReserveEarnParticleSystemAttractionTarget>();
            target.ReserveKind = kind;
            target.Target = icon;
        }
        var earnFlight = BuildEarnFlight(roots, data);
        var xpFlight = BuildLevelPanels(roots, hud.Root);
        MarkHudBlocks(hud.Root);
        var loadButtons = BuildLoadButtons(roots, data);
        var amountChangeToasts = BuildAmountChangeToasts(roots, data);
        // Last, so the start screen lies over everything the HUD brought.
        BuildScreens(roots, hud.Root);
        if (isDebugBuild)
        {
            var shortcut = hud.Root.GameObject.AddComponent<DebugEarnShortcut>();
            shortcut.ReserveKind = data.SoftCurrency;
            shortcut.Amount = data.DebugEarnAmount;
        }
        return new HudParts(earnFlight, xpFlight, loadButtons, amountChangeToasts);
    }

    // World labels give way to every block of the HUD (the frame-rate label of debug builds aside).
    private static void MarkHudBlocks(RectTransform hud)
    {
        foreach (var block in hud.Children)
            if (block.GameObject.Name != "Fps") block.GameObject.AddComponent<WorldUiExclusion>();
    }

    // Every reserve icon comes from the one table, by the icon name the kind's row gives.
    private string ReserveIcon(ReserveKind kind) => _content.Get<ReserveKindsData>().GetIcon(kind);

    // A reserve's toast shows in the colour its particles fly in.
    private Color ReserveColour(ReserveKind kind) =>
        _content.Get<ReservesParticlesData>().Bindings.FirstOrDefault(b => Equals(b.ReserveKind, kind))?.Color ?? Color.White;

    // The floating "+N" labels of earnings in the world, one pooled template per counted reserve.
    private ReserveAmountChangeToastService BuildAmountChangeToasts(GameplaySceneRoots roots, GameplayHudData data)
    {
        var holder = roots.WorldCamera.GameObject.Scene!.CreateGameObject("ReserveAmountChangeToasts");
        var pool = holder.AddComponent<ReserveKindTemplatePool>();
        // The full map has had two of one kind up at once.
        pool.CopiesMadeAhead = 3;
        pool.Bindings = new[] { data.SoftCurrency! }.Concat(data.ReserveCounters)
            .Select(kind => new ReserveKindTemplatePool.TemplateBinding(kind, ReserveAmountChangeToastTemplate.Build(kind, ReserveColour(kind))))
            .ToArray();
        var service = holder.AddComponent<ReserveAmountChangeToastService>();
        service.TemplatePool = pool;
        return service;
    }

    // The load buttons of every counted reserve other than the soft currency, made on request under their own root.
    private TemplateReserveConsumeButtonsFactory BuildLoadButtons(GameplaySceneRoots roots, GameplayHudData data)
    {
        var root = RectTransform.Create("ReserveConsumeButtons", roots.GameplayPanelsRoot);
        root.Stretch();
        var factory = root.GameObject.AddComponent<TemplateReserveConsumeButtonsFactory>();
        factory.ButtonsRoot = root;
        factory.TemplateBindings = data.ReserveCounters
            .Select(kind => new TemplateReserveConsumeButtonsFactory.TemplateBinding(kind, ReserveConsumeButtonTemplate.Build(kind, ReserveIcon(kind), data.LoadButtonClicksPerSecond)))
            .ToArray();
        return factory;
    }

    // The flight flies with the reserves' burst service; it adds the landing sound and the commit on arrival.
    private ReserveEarnParticleSystemService BuildEarnFlight(GameplaySceneRoots roots, GameplayHudData data)
    {
        var holder = roots.WorldCamera.GameObject.Scene!.CreateGameObject("ReserveEarnFlight");
        var sound = holder.AddComponent<Sound>();
        sound.SoundId = data.EarnSound;
        var earn = holder.AddComponent<ReserveEarnParticleSystemService>();
        earn.AttractedParticleSystemService = roots.ReservesParticles.ReserveAttractedParticleSystemService;
        earn.EarnSound = sound;
        return earn;
    }
}
