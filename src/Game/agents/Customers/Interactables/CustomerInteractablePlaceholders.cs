using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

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
    // Copies taken off the attraction stay under their placeholder switched off, per customer template, and show
    // the next visitor of that template instead of a new copy at every visit.
    private readonly Dictionary<GameObject, Stack<GameObject>> _kept = [];
    private readonly List<(GameObject Key, Transform Placeholder, GameObject Copy)> _shown = [];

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
            var key = customer.Template ?? skin;
            if (!TryTakeKept(key, skin, out var copy))
            {
                copy = GameObject.Instantiate(skin, placeholder);
                if (copy.GetComponent<Animator>() is { } animator && _customerAnimatorController is not null)
                {
                    var overrides = new AnimatorOverrideController(_customerAnimatorController);
                    overrides[_customerAnimationPrefix + "_Idle"] = _customerIdle;
                    animator.Controller = overrides;
                }
            }
            _shown.Add((key, placeholder, copy));
        }
        _customerToPlaceholder[customer] = placeholder;
    }

    /// <summary>Takes every copy off the customer's placeholder, other customers' copies with it.</summary>
    public void RemoveCustomer(Customer customer)
    {
        if (!_customerToPlaceholder.TryGetValue(customer, out var placeholder)) return;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (key, shownOn, copy) = _shown[i];
            if (shownOn != placeholder) continue;
            _shown.RemoveAt(i);
            if (!copy.IsAlive()) continue;
            copy.SetActive(false);
            if (!_kept.TryGetValue(key, out var kept)) _kept[key] = kept = new Stack<GameObject>();
            kept.Push(copy);
        }
        _customerToPlaceholder.Remove(customer);
    }

    /// <summary>
    /// A kept copy of <paramref name="key"/>'s skins made to look as a new copy of <paramref name="skin"/> would: its
    /// pose, switches and materials taken from the skin now. Items held by other skins stay switched off in it; a
    /// copy that lacks a part the skin shows is dropped for a new one.
    /// </summary>
    private bool TryTakeKept(GameObject key, GameObject skin, out GameObject copy)
    {
        copy = null!;
        if (!_kept.TryGetValue(key, out var kept)) return false;
        while (kept.TryPop(out var candidate))
        {
            if (!candidate.IsAlive()) continue;
            if (!CanShow(skin.Transform, candidate.Transform))
            {
                candidate.Destroy();
                continue;
            }
            CopyLook(skin.Transform, candidate.Transform);
            if (skin.GetComponent<Animator>() is { } source && candidate.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = source.Enabled;
                animator.CullingMode = source.CullingMode;
                animator.Speed = source.Speed;
            }
            candidate.SetActive(skin.ActiveSelf);
            copy = candidate;
            return true;
        }
        return false;
    }

    // Every part the skin shows has its counterpart, of the same name, at the same place in the copy.
    private static bool CanShow(Transform source, Transform copy)
    {
        for (var i = 0; i < source.ChildCount; i++)
        {
            var child = source.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            if (i >= copy.ChildCount) return false;
            var copied = copy.GetChild(i);
            if (copied.GameObject.Name != child.GameObject.Name || !CanShow(child, copied)) return false;
        }
        return true;
    }

    // The root keeps the skin's local values under the placeholder, as a new copy does; below it each part takes
    // the skin's pose, switch and material, and a part the skin does not have is switched off.
    private static void CopyLook(Transform source, Transform copy)
    {
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        if (source.GetComponent<MeshRenderer>() is { } renderer && copy.GetComponent<MeshRenderer>() is { } copied)
        {
            copied.Material = renderer.Material;
            copied.Enabled = renderer.Enabled;
        }
        for (var i = 0; i < copy.ChildCount; i++)
        {
            var copiedChild = copy.GetChild(i);
            var child = i < source.ChildCount ? source.GetChild(i) : null;
            var shown = child is not null && child.GameObject.ActiveSelf && child.GameObject.Name == copiedChild.GameObject.Name;
            if (shown) CopyLook(child!, copiedChild);
            copiedChild.GameObject.SetActive(shown);
        }
    }

    public Transform GetPlaceholder(Customer customer) => _customerToPlaceholder[customer];
}
