using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Events;

/// <summary>Fires its listeners when it first runs, only for content created by a fresh unlock during play.</summary>
public sealed class UnlockEvent : Behaviour
{
    [SerializeField] private EditorEvent _unlock = new();
    private bool _isUnlock;

    public EditorEvent Unlock => _unlock;

    /// <param name="isUnlock">True when the content is created because it was unlocked during play, false at gameplay start.</param>
    public void Construct(bool isUnlock) => _isUnlock = isUnlock;

    protected override void Start()
    {
        if (_isUnlock) Unlock.Invoke();
    }
}
