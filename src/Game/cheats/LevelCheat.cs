using Brindlewick.Saltmere.DebugOptions;
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Grants experience from the debug panel: an experience request for the "Experience" option's amount, gained at
/// its progress target. Both are read when the level asks.
/// </summary>
public sealed class LevelCheat : ILevelProgressTarget, IInitializable, IDisposable
{
    public const ReserveAddPlacement AddPlacement = ReserveAddPlacement.CheatEarn;

    private readonly IPublisher _publisher;
    private readonly Transform _progressTarget;
    private readonly DebugPanelOptions _options;

    public LevelCheat(IPublisher publisher, Transform progressTarget, DebugPanelOptions options)
    {
        _publisher = publisher;
        _progressTarget = progressTarget;
        _options = options;
    }

    public Vector3 Position => _progressTarget.Position;

    public int Experience => _options.Experience;

    public void Initialize() => _options.UpdateExperienceRequested += RequestExperience;

    public void Dispose() => _options.UpdateExperienceRequested -= RequestExperience;

    private void RequestExperience() => _publisher.Publish(new ChangeLevelProgressRequest(this, AddPlacement));
}
