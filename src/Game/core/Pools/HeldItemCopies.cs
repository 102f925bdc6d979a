using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// Copies of item templates held in hand one at a time (a customer's loaf, an attraction's balloon): a copy put
/// away is switched off under its parent and handed out again for the next hold of the same template, placed as a
/// new copy would be, so an item taken up again and again is made once.
/// </summary>
public sealed class HeldItemCopies
{
    private readonly Dictionary<GameObject, GameObject> _kept = new();
    private readonly Dictionary<GameObject, GameObject> _templateOfCopy = new();

    /// <summary>Copies made so far.</summary>
    public int CopiesMade { get; private set; }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>: a kept one, else a new one.</summary>
    public GameObject Take(GameObject template, Transform parent)
    {
        if (_kept.Remove(template, out var copy) && copy.IsAlive())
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
        copy = GameObject.Instantiate(template, parent);
        CopiesMade++;
        _templateOfCopy[copy] = template;
        return copy;
    }

    /// <summary>Switches the copy off and keeps it for its template's next hold; a copy this did not make is destroyed.</summary>
    public void PutAway(GameObject copy)
    {
        if (!copy.IsAlive()) return;
        if (!_templateOfCopy.TryGetValue(copy, out var template) || _kept.ContainsKey(template))
        {
            _templateOfCopy.Remove(copy);
            copy.Destroy();
            return;
        }
        copy.SetActive(false);
        _kept[template] = copy;
    }
}
