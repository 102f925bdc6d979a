using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>Shows the tutorial's pointers over points of the map; each stays until its handle is disposed.</summary>
public sealed class TutorialPointersService : Behaviour
{
    /// <summary>The pointer to copy for each request.</summary>
    [SerializeField] private GameObject? _pointerTemplate;

    private Scope _scope = null!;

    public GameObject? PointerTemplate { get => _pointerTemplate; set => _pointerTemplate = value; }

    public void Construct(Scope scope) => _scope = scope;

    /// <summary>A pointer at <paramref name="worldPosition"/>, made through the scope so its parts get their services.</summary>
    public IDisposable ShowPointer(Vector3 worldPosition)
    {
        var template = _pointerTemplate ?? throw new InvalidOperationException("The tutorial pointers have no pointer template.");
        var pointer = _scope.InstantiateTemplate(template, worldPosition, Quaternion.Identity, Transform);
        return Disposable.Create(pointer.Destroy);
    }
}
