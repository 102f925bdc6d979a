using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Puts one material over a whole object and back (the locked look of a building waiting for its level stage).
/// The renderers are the ones active when the component wakes; a part switched on later keeps its own material.
/// </summary>
public sealed class MaterialsSwitcher : Behaviour
{
    /// <summary>The object whose renderers switch.</summary>
    [SerializeField] private GameObject? _target;
    /// <summary>The material put over every renderer.</summary>
    [SerializeField] private Material? _material;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Material?> _initialMaterials = [];

    public GameObject? Target { get => _target; set => _target = value; }
    public Material? Material { get => _material; set => _material = value; }

    public void SetDefinedMaterialActive(bool active)
    {
        if (active) SwitchToDefined();
        else SwitchToInitial();
    }

    public void SwitchToDefined()
    {
        foreach (var renderer in _renderers) renderer.Material = _material;
    }

    public void SwitchToInitial()
    {
        for (var i = 0; i < _renderers.Count; i++) _renderers[i].Material = _initialMaterials[i];
    }

    protected override void Awake()
    {
        if (_target is null) return;
        foreach (var renderer in _target.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            _renderers.Add(renderer);
            _initialMaterials.Add(renderer.Material);
        }
    }
}
