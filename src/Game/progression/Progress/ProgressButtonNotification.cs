using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The dot on the progress button: lit when a building is unlocked or a map area appears or completes.</summary>
public sealed class ProgressButtonNotification : Behaviour
{
    private IMessageBroker _messages = null!;

    public void Construct(IMessageBroker messages) => _messages = messages;

    public bool IsShown => GameObject.ActiveSelf;

    // The component lives on while its dot is hidden, so the subscriptions keep listening.
    protected override void Start()
    {
        _messages.Receive<BuildingUnlockedMessage>().Subscribe(_ => Show()).AddTo(this);
        _messages.Receive<MapAreaAppearMessage>().Subscribe(_ => Show()).AddTo(this);
        _messages.Receive<MapAreaUnlockMessage>().Subscribe(_ => Show()).AddTo(this);
        Hide();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
