/*
 * Builds the level panels on the HUD and a flight object in the world camera's scene that targets
 * the experience bar's fill. The flight's look comes from the particle row of the experience
 * reserve, and the flight is then handed to the level's progress provider as well as returned to
 * the HUD.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Levels.Panels.Data;
using Brindlewick.Saltmere.Levels.Panels.Templates;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Scenes;

// The level and happiness panels on the HUD, and the experience flight that lands on the level bar.
public sealed partial class GameplaySceneBuilder
{
    /// <returns>The experience flight.</returns>
    private XpEarnParticleSystemService BuildLevelPanels(GameplaySceneRoots roots, RectTransform hud)
    {
        var data = _content.Get<LevelPanelsData>();
        var panels = LevelPanelsTemplate.Build(hud, data);
        var particles = _content.Get<ReservesParticlesData>();
        var experience = _content.Get<LevelSettingsData>().XpReserveKind!;
        // First throws when no row matches the experience kind, so that row is required;
        // ReserveColour, by contrast, falls back to white.
        var look = particles.Bindings.First(b => Equals(b.ReserveKind, experience));
        var holder = roots.WorldCamera.GameObject.Scene!.CreateGameObject("XpEarnFlight");
        var flight = holder.AddComponent<XpEarnParticleSystemService>();
        flight.Setup(panels.ExperienceBarFill, particles.BurstAttractor, ReserveParticleTemplates.Burst(look), data.XpParticlesInterval);
        // BuildLevel must have put the provider on this object already, or the assignment fails on
        // null.
        roots.Level.GetComponent<LevelProgressProvider>()!.XpFlight = flight;
        return flight;
    }
}
