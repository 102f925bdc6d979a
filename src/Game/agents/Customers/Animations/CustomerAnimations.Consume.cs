using Brindlewick.Saltmere.Data;
using static Brindlewick.Saltmere.Ai.Customers.CustomerAnimatorParameters;

namespace Brindlewick.Saltmere.Ai.Customers;

// Consuming a bought product with its item in hand.
public sealed partial class CustomerAnimations
{
    /// <summary>
    /// Plays the product's consume animation with its item in hand; nothing when consuming already. A product
    /// without a binding throws, naming the product.
    /// </summary>
    public void SetConsume(ProductId productId)
    {
        if (_state == Consume) return;
        var binding = ConsumeBindingOf(productId)
            ?? throw new InvalidOperationException("No consume animation for product id " + productId?.Name);
        ChangeState(Consume);
        _animator?.SetInteger(ConsumeIndex, binding.AnimationIndex);
        _animator?.SetTrigger(Consume);
        if (binding.ItemTemplate is { } item && _consumeItemRoot is not null)
            ConsumeItem = HeldItems.Take(item, _consumeItemRoot);
    }

    /// <summary>Called when the animator leaves the consume state.</summary>
    public void ConsumeFinished()
    {
        OnConsumeFinished?.Invoke();
        PutAwayConsumeItem();
    }

    private void PutAwayConsumeItem()
    {
        if (ConsumeItem is { } item) HeldItems.PutAway(item);
        ConsumeItem = null;
    }

    // A loop, not a search with a closure: customers consume all the time.
    private CustomerConsumeProductAnimationBinding? ConsumeBindingOf(ProductId productId)
    {
        foreach (var binding in _consumeAnimationBindings)
            if (IdMatch.ById(binding.ProductId, productId)) return binding;
        return null;
    }
}
