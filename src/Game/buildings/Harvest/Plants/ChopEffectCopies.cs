using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>
/// The chop effects of every plant, kept per effect template: a copy that has played is switched off and plays next
/// at whichever plant of that template is chopped, so the copies number the chops that overlap, not the plants the
/// drones and the player have reached.
/// </summary>
public sealed class ChopEffectCopies : ILateTickable
{
    private readonly EngineTime _time;
    private readonly Transform _root;
    private readonly Dictionary<GameObject, TimedEffectCopies> _byTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly List<TimedEffectCopies> _all = new();

    /// <summary>Every copy hangs under <paramref name="root"/>, an object at rest at the world's origin.</summary>
    public ChopEffectCopies(EngineTime time, Transform root)
    {
        _time = time;
        _root = root;
    }

    /// <summary>Copies made so far, of every template.</summary>
    public int CopiesMade
    {
        get
        {
            var made = 0;
            foreach (var copies in _all) made += copies.CopiesMade;
            return made;
        }
    }

    /// <summary>Plays a copy of <paramref name="template"/> where it would stand under <paramref name="effectRoot"/>, for the chop effect's lifetime.</summary>
    public GameObject Play(GameObject template, Transform effectRoot)
    {
        if (!_byTemplate.TryGetValue(template, out var copies))
        {
            copies = new TimedEffectCopies(ChoppablePlantChoppingView.ChopEffectLifetime);
            _byTemplate.Add(template, copies);
            _all.Add(copies);
        }
        return copies.PlayAt(template, _root, _time.TimeAsDouble, effectRoot);
    }

    public void LateTick()
    {
        var now = _time.TimeAsDouble;
        foreach (var copies in _all) copies.ReturnDue(now);
    }
}
