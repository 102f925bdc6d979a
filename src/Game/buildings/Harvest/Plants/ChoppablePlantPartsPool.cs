using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>Flying copies of one state's parts, pooled per part index; each handout stands exactly where its part stood.</summary>
public sealed class ChoppablePlantPartsPool
{
    private readonly KeyedTemplatePool<int> _pool;
    private readonly int _partsCount;
    private readonly StartConfig[] _startConfigs;

    public ChoppablePlantPartsPool(Scope diContainer, Transform instancesParent, IReadOnlyList<Transform> partTemplates)
    {
        var templates = partTemplates.Select(t => t.GameObject).ToArray();
        _pool = new KeyedTemplatePool<int>(diContainer, instancesParent, k => templates[k]);
        _partsCount = templates.Length;
        _startConfigs = partTemplates.Select(StartConfig.CreateFrom).ToArray();
        foreach (var template in templates) template.SetActive(false);
    }

    /// <summary>Clears <paramref name="buffer"/> and fills it with one shown copy of every part.</summary>
    public void Pop(List<RentUnit> buffer)
    {
        buffer.Clear();
        for (var k = 0; k < _partsCount; k++)
        {
            var copy = _pool.Pop(k);
            copy.SetActive(true);
            _startConfigs[k].ApplyTo(copy.Transform);
            buffer.Add(new RentUnit(k, copy.Transform));
        }
    }

    public void Push(RentUnit unit) => _pool.Push(unit.PartIndex, unit.PartTransform.GameObject);

    /// <summary>Where a part template stands: its parent and local pose.</summary>
    public readonly record struct StartConfig(Transform? Parent, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale)
    {
        public static StartConfig CreateFrom(Transform transform) =>
            new(transform.Parent, transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

        public void ApplyTo(Transform transform)
        {
            transform.SetParent(Parent, worldPositionStays: false);
            transform.LocalPosition = LocalPosition;
            transform.LocalRotation = LocalRotation;
            transform.LocalScale = LocalScale;
        }
    }

    /// <summary>One handed-out copy and the part it copies.</summary>
    public readonly record struct RentUnit(int PartIndex, Transform PartTransform);
}
