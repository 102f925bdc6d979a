using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Levels;

/// <summary>A tile's experience source: a tile unlocked during play requests its cell's experience once, from where it stands.</summary>
public sealed class LevelProgressTarget : Behaviour, ILevelProgressTarget
{
    private IPublisher _publisher = null!;
    private LevelExperienceTargetParams _targetParams = null!;

    public Vector3 Position => Transform.Position;

    public int Experience => _targetParams.Experience;

    public void Construct(IPublisher publisher, LevelExperienceTargetParams targetParams)
    {
        _publisher = publisher;
        _targetParams = targetParams;
    }

    protected override void Start()
    {
        if (_targetParams.RequestAdd) _publisher.Publish(new ChangeLevelProgressRequest(this, ReserveAddPlacement.TileUnlock));
    }
}
