using Brindlewick.Engine.Tweens;
using Brindlewick.Engine.Ui;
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
    private ReserveEarnParticleSystemService? _earnParticleSystemService;
    private ReserveAttractedParticleSystemService? _reserveAttractedParticleSystemService;
    private TemplateReserveConsumeButtonsFactory? _reserveConsumeButtonsFactory;

    private void BuildHud(GameplaySceneRoots roots)
    {
        var data = _content.Get<GameplayHudData>();
        var isDebugBuild = roots.GameplayCanvas.Context.Application.IsDebugBuild;
        var hud = GameplayHudTemplate.Build(roots.GameplayPanelsRoot, data, isDebugBuild);
        hud.Root.SetAsFirstSibling();
        foreach (var (kind, icon) in hud.CounterIcons)
        {
            var target = icon.GameObject.AddComponent<ReserveEarnParticleSystemAttractionTarget>();
            target.ReserveKind = kind;
            target.Target = icon;
        }
        BuildEarnFlight(roots, data, hud.CounterIcons.Keys);
        BuildLoadButtons(roots, data);
        if (!isDebugBuild) return;
        var shortcut = hud.Root.GameObject.AddComponent<DebugEarnShortcut>();
        shortcut.ReserveKind = data.SoftCurrency;
        shortcut.Amount = data.DebugEarnAmount;
    }

    // The load buttons of every counted reserve other than the soft currency, made on request under their own root.
    private void BuildLoadButtons(GameplaySceneRoots roots, GameplayHudData data)
    {
        var root = RectTransform.Create("ReserveConsumeButtons", roots.GameplayPanelsRoot);
        root.Stretch();
        var factory = root.GameObject.AddComponent<TemplateReserveConsumeButtonsFactory>();
        factory.ButtonsRoot = root;
        factory.TemplateBindings = data.ReserveCounters
            .Select(kind => new TemplateReserveConsumeButtonsFactory.TemplateBinding(kind, ReserveConsumeButtonTemplate.Build(kind, data.LoadButtonClicksPerSecond)))
            .ToArray();
        _reserveConsumeButtonsFactory = factory;
    }

    private void BuildEarnFlight(GameplaySceneRoots roots, GameplayHudData data, IEnumerable<ReserveKind> kinds)
    {
        var holder = roots.WorldCamera.GameObject.Scene!.CreateGameObject("ReserveEarnParticles");
        var pool = holder.AddComponent<ReserveKindTemplatePool>();
        pool.Bindings = kinds.Select(kind => new ReserveKindTemplatePool.TemplateBinding(
            kind, EarnParticleTemplate.Build(kind.Name, GameplayHudTemplate.IconColour(kind.Name), data))).ToArray();
        var attracted = holder.AddComponent<ReserveAttractedParticleSystemService>();
        attracted.TemplatePool = pool;
        attracted.AttractorParameters = new ParticleSystemAttractorParameters(Ease.InQuad, Ease.InQuad, data.EarnParticlePullSeconds);
        var sound = holder.AddComponent<Sound>();
        sound.SoundId = data.EarnSound;
        var earn = holder.AddComponent<ReserveEarnParticleSystemService>();
        earn.AttractedParticleSystemService = attracted;
        earn.EarnSound = sound;
        _earnParticleSystemService = earn;
        _reserveAttractedParticleSystemService = attracted;
    }
}
