using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Ai.Customers;

// The stop at the drop point: the passengers get out one by one, then the ride goes on.
public sealed partial class CustomerGeneratorTransport
{
    private void OnControlPointReached(int index)
    {
        if (index != _customersSpawnPoint || _controller is null) return;
        _controller.Pause();
        var pool = new List<Transform>(_spawnPoints);
        var sequence = Context.Tweens.Sequence().SetId(this).AppendInterval(_customersDelay);
        // The list is read now, at the stop: a redistribution before it changes whom the vehicle drops.
        foreach (var customer in _customers.ToList())
        {
            sequence.AppendCallback(() => Drop(customer, pool)).AppendInterval(_customersInterval);
        }
        sequence.AppendCallback(() => _controller?.Play());
    }

    private void Drop(CustomerGeneratorSpawnParameters parameters, List<Transform> pool)
    {
        if (pool.Count == 0) return;
        var index = CustomerRandom.Index(Context, pool.Count);
        var point = pool[index];
        pool.RemoveAt(index);
        if (pool.Count == 0) pool.AddRange(_spawnPoints);
        var customer = _customerFactory.Create(new CustomerParams
        {
            Data = parameters.Customer,
            Position = point.Position,
            Rotation = point.Rotation,
            IsCreatedOnInit = true,
            ConsumeProductId = parameters.ProductId,
            CanShowNegativePopup = true,
        });
        _messages.Publish(new CustomerSpawnMessage(customer));
        _skinCurrent?.HideCharacter();
    }
}
