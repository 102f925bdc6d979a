namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private LayerState[] _layers = [];
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new();

    public int LayerCount => EnsureBuilt() ? _layers.Length : 0;

    public int GetLayerIndex(string layerName)
    {
        if (!EnsureBuilt()) return -1;
        for (var i = 0; i < _layers.Length; i++)
            if (_layers[i].Layer.Name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layerIndex) => LayerAt(layerIndex).Weight;

    /// <summary>Sets how much a layer counts (0..1); the base layer always counts fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        var layer = LayerAt(layerIndex);
        if (layerIndex > 0) layer.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return InfoOf(layer);
    }

    /// <summary>Switches a layer to a state now, at a normalised time of its clip (exit and enter behaviours run).</summary>
    public void Play(string stateName, int layerIndex = 0, float normalizedTime = 0f) => Play(StringToHash(stateName), layerIndex, normalizedTime);

    public void Play(int stateNameHash, int layerIndex = 0, float normalizedTime = 0f)
    {
        var layer = LayerAt(layerIndex);
        var state = layer.Layer.FindState(stateNameHash)
            ?? throw new ArgumentException($"Layer {layer.Layer.Name} has no state with id {stateNameHash}", nameof(stateNameHash));
        SwitchTo(layerIndex, state, normalizedTime * ClipLength(state));
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state of this animator.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        if (!EnsureBuilt()) return null;
        foreach (var behaviours in _behaviours.Values)
            foreach (var behaviour in behaviours)
                if (behaviour is T match) return match;
        return null;
    }

    private LayerState LayerAt(int layerIndex)
    {
        if (!EnsureBuilt() || layerIndex < 0 || layerIndex >= _layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "No such animator layer");
        return _layers[layerIndex];
    }

    /// <summary>Back to the controller's defaults; state behaviours are made anew only for a different controller.</summary>
    private void Rebind()
    {
        var sameController = _built is not null && _built == _controller?.Controller;
        _built = _controller?.Controller;
        _needsRebind = false;
        _parameterIndex.Clear();
        if (!sameController) _behaviours.Clear();
        if (_built is null)
        {
            _parameters = [];
            _values = [];
            _layers = [];
            return;
        }

        // A pooled object switched off and on again rebinds to the same controller at every life: its arrays and
        // layer states are reset where they stand instead of made anew.
        if (!sameController || !HoldsLayoutOf(_built))
        {
            _parameters = _built.Parameters.ToArray();
            _values = new float[_parameters.Length];
            _layers = _built.Layers.Select(l => new LayerState(l)).ToArray();
        }
        else
        {
            foreach (var layer in _layers) layer.Reset();
        }

        for (var i = 0; i < _parameters.Length; i++)
        {
            _parameterIndex[_parameters[i].NameHash] = i;
            _values[i] = _parameters[i].DefaultValue;
        }

        if (sameController) return;
        foreach (var state in _built.Layers.SelectMany(l => l.States))
            if (state.BehaviourFactories.Count > 0)
                _behaviours[state] = state.BehaviourFactories.Select(f => f()).ToArray();
    }

    private bool HoldsLayoutOf(AnimatorController controller)
    {
        var parameters = controller.Parameters;
        var layers = controller.Layers;
        if (parameters.Count != _parameters.Length || layers.Count != _layers.Length) return false;
        for (var i = 0; i < _parameters.Length; i++)
            if (!ReferenceEquals(parameters[i], _parameters[i])) return false;
        for (var i = 0; i < _layers.Length; i++)
            if (!ReferenceEquals(layers[i], _layers[i].Layer)) return false;
        return true;
    }

    private AnimationClip? ClipOf(AnimatorState state) => _controller?.Resolve(state.Clip);

    /// <summary>Clip length in seconds; a state without a clip counts as one second long.</summary>
    private float ClipLength(AnimatorState state)
    {
        var clip = ClipOf(state);
        return clip is null || clip.Length <= 0f ? 1f : clip.Length;
    }

    private AnimatorStateInfo InfoOf(LayerState layer)
    {
        var state = layer.State ?? layer.Layer.DefaultState
            ?? throw new InvalidOperationException($"Layer {layer.Layer.Name} has no states");
        var length = ClipLength(state);
        return new AnimatorStateInfo(state, (float)(layer.Loop + layer.LoopTime / length), ClipOf(state)?.Length ?? 0f, state.Speed * Speed);
    }

    private sealed class LayerState(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState? State { get; set; }

        /// <summary>Whole loops of a looping clip played in the current state (always 0 for other clips).</summary>
        public long Loop { get; set; }

        /// <summary>Seconds into the current loop, in [0, length) for looping clips; grows past the end for others.</summary>
        public double LoopTime { get; set; }

        public float Weight { get; set; } = layer.DefaultWeight;

        public void SetTime(float seconds, float length, bool looping)
        {
            Loop = looping ? (long)Math.Floor(seconds / (double)length) : 0;
            LoopTime = Math.Max(0d, seconds - Loop * (double)length);
        }

        /// <summary>Events at the state's very start fire on the first advance after entering it.</summary>
        public bool StartEventsPending { get; set; }

        /// <summary>As a new layer state of the same layer would stand.</summary>
        public void Reset()
        {
            State = null;
            Loop = 0;
            LoopTime = 0d;
            Weight = Layer.DefaultWeight;
            StartEventsPending = false;
        }
    }
}
