using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Levels;

public sealed partial class LevelProgressProvider
{
    /// <summary>The experience flight to the level bar, when the scene has one; used only while the debug option turns particles on.</summary>
    public XpEarnParticleSystemService? XpFlight { get; set; }

    /// <summary>The stage and progress of the current experience.</summary>
    public LevelProgress LevelProgress => new(Stage, _progress.Value);

    private void OnChangeLevelProgressRequest(ChangeLevelProgressRequest request)
    {
        var parts = ExperienceSplit.Split(request.Target.Experience);
        var additions = new List<IDisposable>(parts.Length);
        foreach (var part in parts)
        {
            additions.Add(_reservesService.AddReserveAmountDelayed(_xpReserveKind, part, request.AddPlacement));
        }

        if (_debugPanelOptions?.AreXpParticlesEnabled == true && XpFlight.IsAlive())
        {
            // Each particle commits its part as it reaches the bar.
            XpFlight!.Emit(request.Target.Position, additions);
            return;
        }

        // Without the experience flight the parts are committed now: left pending they would reach the stage
        // only at the next start.
        foreach (var addition in additions) addition.Dispose();
    }

    private void OnChangeXp(int experience)
    {
        var (stage, progress) = LevelStageRule.Calculate(_thresholds, experience);
        while (Stage < stage)
        {
            Stage++;
            _messages.Publish(new LevelStageUp(Stage));
        }
        _progress.Value = progress;
    }
}
