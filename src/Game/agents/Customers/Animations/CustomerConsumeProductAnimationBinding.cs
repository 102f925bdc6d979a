using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Which consume animation a product plays and what the customer holds meanwhile (designer record).</summary>
[Serializable]
public sealed class CustomerConsumeProductAnimationBinding
{
    /// <summary>The value given to the animator's "ConsumeIndex".</summary>
    [SerializeField] private int _animationIndex;
    /// <summary>The product this binding is for.</summary>
    [SerializeField] private ProductId? _productId;
    /// <summary>The object put in the customer's hand while consuming.</summary>
    [SerializeField] private GameObject? _itemTemplate;

    public CustomerConsumeProductAnimationBinding() { }

    public CustomerConsumeProductAnimationBinding(int animationIndex, ProductId? productId, GameObject? itemTemplate)
    {
        _animationIndex = animationIndex;
        _productId = productId;
        _itemTemplate = itemTemplate;
    }

    public int AnimationIndex => _animationIndex;
    public ProductId? ProductId => _productId;
    public GameObject? ItemTemplate => _itemTemplate;
}
