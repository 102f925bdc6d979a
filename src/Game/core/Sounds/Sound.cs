using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Sounds;

/// <summary>One sound an object makes; gameplay code plays and stops it here instead of talking to the manager.</summary>
public sealed class Sound : Behaviour
{
    /// <summary>The sound this component plays.</summary>
    [SerializeField] private SoundId? _soundId;

    private SoundManager? _manager;

    public SoundId? SoundId { get => _soundId; set => _soundId = value; }

    public void Construct(SoundManager manager) => _manager = manager;

    public void Play() => Manager().RequestSoundPlay(Id());

    public void Stop() => Manager().RequestSoundStop(Id());

    private SoundManager Manager() =>
        _manager ?? throw new InvalidOperationException($"The sound on '{GameObject.Name}' has no sound manager: it was not injected.");

    private SoundId Id() => _soundId ?? throw new InvalidOperationException($"The sound on '{GameObject.Name}' has no sound id.");
}
