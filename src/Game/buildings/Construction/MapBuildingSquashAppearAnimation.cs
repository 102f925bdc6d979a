using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>
/// Drops the children of a building's state object in one after another when that state becomes visible during
/// play; a building that stood there at the start shows them at once.
/// </summary>
public sealed class MapBuildingSquashAppearAnimation : Behaviour
{
    /// <summary>Seconds between the starts of two children's drop-ins.</summary>
    public const float DelayBetweenTargets = 0.1f;

    private bool _isBuildingCreatedOnInit;

    /// <summary>Called by the building's state when it becomes active.</summary>
    public void Initialize(bool isBuildingCreatedOnInit)
    {
        _isBuildingCreatedOnInit = isBuildingCreatedOnInit;
        if (!_isBuildingCreatedOnInit) RunAppear();
    }

    // Every child is active at once, each at scale 0 until its own drop-in starts.
    private void RunAppear()
    {
        var children = Transform.Children.ToList();
        foreach (var child in children) child.GameObject.SetActive(false);
        var sequence = Context.Tweens.Sequence().SetLink(GameObject);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var scale = child.LocalScale;
            var position = child.LocalPosition;
            child.GameObject.SetActive(true);
            sequence.Insert(i * DelayBetweenTargets, MapTileTweenFactory.CreateSquashAppear(child, scale, position));
        }
    }
}
