/*
 * Holds the parameters and layers that an animator plays, filled through calls that add to them.
 * AddParameter returns the controller so calls can be chained, while AddLayer returns the new
 * layer so states can be added to it.
 */
namespace Brindlewick.Engine.Animation;

/// <summary>A controller asset: parameters and layers of states with clips and transitions. Built in code or read from JSON.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public override string Name { get; }
    public override AnimatorController Controller => this;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>
    /// Runs anew on each enumeration, skips states without a clip and repeats a clip that several
    /// states use.
    /// </summary>
    internal IEnumerable<AnimationClip> OriginalClips =>
        _layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>();

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Names are compared with case, and a duplicate throws before the list changes.
        if (_parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Controller {Name} already has a parameter {name}", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        // The first layer gets weight 1 whatever is passed, in line with ApplyPoses, which plays
        // it at full weight.
        var layer = new AnimatorLayer(name, _layers.Count == 0 ? 1f : defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// A plain controller replaces no clips, so null also comes back as null.
    /// </summary>
    public override AnimationClip? Resolve(AnimationClip? original) => original;
}
