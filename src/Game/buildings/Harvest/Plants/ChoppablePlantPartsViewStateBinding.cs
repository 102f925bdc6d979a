using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>One visual state of a plant, lowest first: the parts it shows (templates only, hidden) and the objects shown with it.</summary>
[Serializable]
public sealed class ChoppablePlantPartsViewStateBinding
{
    /// <summary>The state's part objects; they serve as templates of what is shown and what flies off.</summary>
    public List<Transform> _partTransforms = [];
    /// <summary>Further objects shown exactly while the state is shown.</summary>
    public List<GameObject> _gosWhenActive = [];

    public void Init()
    {
        foreach (var part in _partTransforms) part.GameObject.SetActive(false);
    }

    public void SetGosActive(bool value)
    {
        foreach (var go in _gosWhenActive) go.SetActive(value);
    }

    public IReadOnlyList<Transform> GetPartTransforms() => _partTransforms;
}
