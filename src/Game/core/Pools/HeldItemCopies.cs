using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// Copies of item templates held in hand (a customer's loaf, an attraction's balloon): a copy put away is switched
/// off under its parent and handed out again for a later hold of the same template, in any hand, placed as a new
/// copy would be, so an item taken up again and again is made only as many times as it is held at once. The
/// customers of a pool share one of these.
/// </summary>
public sealed class HeldItemCopies
{
    private readonly Dictionary<GameObject, Stack<GameObject>> _kept = new();
    private readonly Dictionary<GameObject, GameObject> _templateOfCopy = new();

    /// <summary>Copies made so far.</summary>
    public int CopiesMade { get; private set; }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>: a kept one, else a new one.</summary>
    public GameObject Take(GameObject template, Transform parent)
    {
        if (TakeKept(template) is { } copy)
        {
            var transform = copy.Transform;
            if (transform.Parent != parent) transform.SetParent(parent, worldPositionStays: false);
            var pose = template.Transform;
            transform.LocalPosition = pose.LocalPosition;
            transform.LocalRotation = pose.LocalRotation;
            transform.LocalScale = pose.LocalScale;
            // On or off as the template is, as a new copy comes.
            copy.SetActive(template.ActiveSelf);
            return copy;
        }
        var made = GameObject.Instantiate(template, parent);
        CopiesMade++;
        _templateOfCopy[made] = template;
        return made;
    }

    /// <summary>Switches the copy off and keeps it for its template's next hold; a copy this did not make is destroyed.</summary>
    public void PutAway(GameObject copy)
    {
        if (!copy.IsAlive()) return;
        if (!_templateOfCopy.TryGetValue(copy, out var template))
        {
            copy.Destroy();
            return;
        }
        copy.SetActive(false);
        if (!_kept.TryGetValue(template, out var kept)) _kept[template] = kept = new Stack<GameObject>();
        if (!kept.Contains(copy)) kept.Push(copy);
    }

    // A kept copy can have gone with the hand it was put away in.
    private GameObject? TakeKept(GameObject template)
    {
        if (!_kept.TryGetValue(template, out var kept)) return null;
        while (kept.TryPop(out var copy))
        {
            if (copy.IsAlive()) return copy;
            _templateOfCopy.Remove(copy);
        }
        return null;
    }
}
