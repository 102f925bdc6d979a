using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Shows a copy of each visiting customer's body on the attraction, all under its first placeholder.</summary>
public sealed class CustomerInteractablePlaceholders : Behaviour
{
    /// <summary>Where copies stand; there must be at least one.</summary>
    [SerializeField] private List<Transform> _placeholders = [];
    /// <summary>The copies' animator controller.</summary>
    [SerializeField] private RuntimeAnimatorController? _customerAnimatorController;
    /// <summary>Clip that replaces the controller's prefix + "_Idle".</summary>
    [SerializeField] private AnimationClip? _customerIdle;
    /// <summary>Prefix of the placeholder clip names in the copies' controller.</summary>
    [SerializeField] private string _customerAnimationPrefix = "CustomerInteractable_Customer";

    private readonly Dictionary<Customer, Transform> _customerToPlaceholder = [];

    public List<Transform> Placeholders => _placeholders;

    public void Configure(RuntimeAnimatorController? customerAnimatorController, AnimationClip? customerIdle)
    {
        _customerAnimatorController = customerAnimatorController;
        _customerIdle = customerIdle;
    }

    public void AddCustomer(Customer customer)
    {
        var placeholder = _placeholders[0];
        if (customer.Skin is { } skin)
        {
            var copy = GameObject.Instantiate(skin, placeholder);
            if (copy.GetComponent<Animator>() is { } animator && _customerAnimatorController is not null)
            {
                var overrides = new AnimatorOverrideController(_customerAnimatorController);
                overrides[_customerAnimationPrefix + "_Idle"] = _customerIdle;
                animator.Controller = overrides;
            }
        }
        _customerToPlaceholder[customer] = placeholder;
    }

    /// <summary>Removes every copy under the customer's placeholder, other customers' copies with it.</summary>
    public void RemoveCustomer(Customer customer)
    {
        if (!_customerToPlaceholder.TryGetValue(customer, out var placeholder)) return;
        foreach (var child in placeholder.Children.ToList()) child.GameObject.Destroy();
    }

    public Transform GetPlaceholder(Customer customer) => _customerToPlaceholder[customer];
}
