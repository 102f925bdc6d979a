/*
 * Listens on the message broker from Start until the object is destroyed and turns each message
 * into a pooled effect or a material change. Arrivals and departures take their template from the
 * effects component on the customer or vehicle, while attraction visits take it from the
 * attraction's interact animation. All effects go through Play, which borrows an instance from the
 * factory, and Release, which returns it once it finishes. Construct has to run before Start,
 * which subscribes through the broker it sets.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Utils;
using Brindlewick.Saltmere.Utils.Pool;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Plays the pooled puffs of customers and vehicles coming and going and of attraction visits, only where the
/// world camera sees them, and greys customers who are done with shopping.
/// </summary>
public sealed class CustomerVisualEffectsManager : Behaviour
{
    private CustomerVisualEffectsFactory _vfxFactory = null!;
    private IMessageBroker _messages = null!;
    private Camera? _mainCamera;
    /// <summary>
    /// One delegate kept for all effects, so playing one allocates no new handler and Release
    /// removes the same handler that Play added.
    /// </summary>
    private Action<VfxPoolableObject>? _release;

    public void Construct(CustomerVisualEffectsFactory vfxFactory, IMessageBroker messages, Camera mainCamera)
    {
        _vfxFactory = vfxFactory;
        _messages = messages;
        _mainCamera = mainCamera;
    }

    /// <summary>
    /// A customer or vehicle without its effects component yields a null template, which Play
    /// ignores.
    /// </summary>
    protected override void Start()
    {
        var subscriptions = new CompositeDisposable();
        _messages.Receive<CustomerSpawnMessage>().Subscribe(m => Play(Effects(m.Customer)?.Spawn, m.Customer.Transform.Position)).AddTo(subscriptions);
        _messages.Receive<CustomerDespawnMessage>().Subscribe(m => Play(Effects(m.Customer)?.Despawn, m.Customer.Transform.Position)).AddTo(subscriptions);
        _messages.Receive<CustomerTransportSpawnMessage>().Subscribe(m => Play(Effects(m.Transport)?.Spawn, m.Transport.Transform.Position)).AddTo(subscriptions);
        _messages.Receive<CustomerTransportDespawnMessage>().Subscribe(m => Play(Effects(m.Transport)?.Despawn, m.Transport.Transform.Position)).AddTo(subscriptions);
        _messages.Receive<CustomerUsedMessage>().Subscribe(m => Grey(m.Customer)).AddTo(subscriptions);
        _messages.Receive<CustomerInteractInStartMessage>().Subscribe(OnInteractInStart).AddTo(subscriptions);
        _messages.Receive<CustomerInteractIdleStartMessage>().Subscribe(OnInteractIdleStart).AddTo(subscriptions);
        _messages.Receive<CustomerInteractIdleFinishMessage>().Subscribe(OnInteractIdleFinish).AddTo(subscriptions);
        // Ties every subscription to this object's life, so no message reaches it after
        // destruction.
        subscriptions.RegisterTo(DestroyCancellationToken);
    }

    private static CustomerVisualEffects? Effects(Customer customer) => customer.GetComponent<CustomerVisualEffects>();

    private static CustomerGeneratorTransportVisualEffects? Effects(CustomerGeneratorTransport transport) =>
        transport.GetComponent<CustomerGeneratorTransportVisualEffects>();

    private static void Grey(Customer customer) => Effects(customer)?.ShowUsed();

    private void OnInteractInStart(CustomerInteractInStartMessage message) =>
        Play(message.Interactable.InteractAnimation.InVfx, message.Customer.Transform.Position);

    /// <summary>
    /// Repeats the entry effect at the customer's placeholder; an attraction without placeholders
    /// shows only the one played at the customer.
    /// </summary>
    private void OnInteractIdleStart(CustomerInteractIdleStartMessage message)
    {
        if (message.Interactable.InteractAnimation.InVfx is not { } vfx) return;
        if (message.Interactable.GetComponent<CustomerInteractablePlaceholders>() is not { } placeholders) return;
        Play(vfx, placeholders.GetPlaceholder(message.Customer).Position);
    }

    /// <summary>
    /// The exit effect plays at the customer and, where the attraction has placeholders, a second
    /// time at the customer's placeholder.
    /// </summary>
    private void OnInteractIdleFinish(CustomerInteractIdleFinishMessage message)
    {
        if (message.Interactable.InteractAnimation.OutVfx is not { } vfx) return;
        Play(vfx, message.Customer.Transform.Position);
        if (message.Interactable.GetComponent<CustomerInteractablePlaceholders>() is { } placeholders)
            Play(vfx, placeholders.GetPlaceholder(message.Customer).Position);
    }

    private void Play(VfxPoolableObject? template, Vector3 point)
    {
        // Checked before Create, so an unseen effect never takes an instance from the pool.
        if (template is null || !CameraUtil.IsPointVisible(_mainCamera, point)) return;
        var vfx = _vfxFactory.Create(template, usePool: true);
        vfx.Transform.Position = point;
        vfx.OnFinish += _release ??= Release;
    }

    private void Release(VfxPoolableObject vfx)
    {
        // Unhooked before going back to the pool; otherwise a reused instance would carry the
        // handler twice and be released twice.
        vfx.OnFinish -= _release;
        _vfxFactory.Dispose(vfx, usePool: true);
    }
}
