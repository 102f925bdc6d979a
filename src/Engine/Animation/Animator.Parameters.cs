/*
 * Keeps the animator's parameter values and serves reads, writes and transition tests on them.
 * Each value is a float that sits at the same index as its definition, and a dictionary maps the
 * hash of a name to that index. The public setters and getters turn a name into its id and go
 * through Set or Get, which first make sure the controller is built. ConditionHolds and
 * ConsumeTriggers are called while stepping, after that check, and look the index up directly.
 */
using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<int, int> _parameterIndex = new();
    private readonly HashSet<int> _warnedParameters = new();
    private AnimatorParameter[] _parameters = [];
    private float[] _values = [];

    /// <summary>The id of a parameter, state or layer name: a stable 32-bit hash of the text.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            // Works on whole UTF-16 units and lets the uint product wrap, so the result depends on
            // the text alone, letter case included. Unlike string.GetHashCode it is the same in
            // each process, so callers may store ids.
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public bool HasParameter(string name) => EnsureBuilt() && _parameterIndex.ContainsKey(StringToHash(name));

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, AnimatorParameterType.Float, name);
    public void SetFloat(int id, float value) => Set(id, value, AnimatorParameterType.Float, null);
    /// <summary>
    /// The int travels as a float, which holds whole numbers exactly up to 16,777,216; beyond that
    /// it may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => Set(StringToHash(name), value, AnimatorParameterType.Int, name);
    public void SetInteger(int id, int value) => Set(id, value, AnimatorParameterType.Int, null);
    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f, AnimatorParameterType.Bool, name);
    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, AnimatorParameterType.Bool, null);
    public void SetTrigger(string name) => Set(StringToHash(name), 1f, AnimatorParameterType.Trigger, name);
    public void SetTrigger(int id) => Set(id, 1f, AnimatorParameterType.Trigger, null);
    public void ResetTrigger(string name) => Set(StringToHash(name), 0f, AnimatorParameterType.Trigger, name);
    public void ResetTrigger(int id) => Set(id, 0f, AnimatorParameterType.Trigger, null);

    public float GetFloat(string name) => Get(StringToHash(name), name);
    public float GetFloat(int id) => Get(id, null);
    /// <summary>
    /// The cast cuts toward zero, so a Float parameter at 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(StringToHash(name), name);
    public int GetInteger(int id) => (int)Get(id, null);
    public bool GetBool(string name) => Get(StringToHash(name), name) != 0f;
    public bool GetBool(int id) => Get(id, null) != 0f;

    private void Set(int id, float value, AnimatorParameterType type, string? name)
    {
        if (!TryIndex(id, name, out var index)) return;
        var parameter = _parameters[index];
        var isBoolLike = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        var targetIsBoolLike = parameter.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        // Bool and Trigger may stand in for each other, and so may Float and Int. Crossing the two
        // groups warns and leaves the value as it was.
        if (isBoolLike != targetIsBoolLike)
        {
            WarnOnce(id, $"Parameter '{parameter.Name}' is a {parameter.Type}, not a {type}.");
            return;
        }

        // An Int parameter stays whole even when written through SetFloat. Halves go to the even
        // neighbour: 2.5 is stored as 2, 3.5 as 4.
        _values[index] = parameter.Type == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    /// <summary>
    /// Reads don't check the type, and an id that can't be found reads as 0, which GetBool turns
    /// into false.
    /// </summary>
    private float Get(int id, string? name) => TryIndex(id, name, out var index) ? _values[index] : 0f;

    private bool TryIndex(int id, string? name, out int index)
    {
        index = -1;
        // Without a controller the lookup fails silently; only an unknown id on a built controller
        // warns.
        if (!EnsureBuilt()) return false;
        if (_parameterIndex.TryGetValue(id, out index)) return true;
        WarnOnce(id, name is null ? $"Parameter id {id} does not exist." : $"Parameter '{name}' does not exist.");
        return false;
    }

    private void WarnOnce(int id, string message)
    {
        // Add returns false for an id already in the set. Missing parameters and wrong types share
        // the set, so the first message for an id holds back the other kind too.
        if (_warnedParameters.Add(id)) Log.Warning($"{GameObject.Name}: {message}");
    }

    private bool ConditionHolds(in AnimatorCondition condition)
    {
        // A missing parameter fails the test in each mode, IfNot and NotEqual included.
        if (!_parameterIndex.TryGetValue(condition.ParameterHash, out var index)) return false;
        var value = _values[index];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Resets only the triggers this transition tests; Bool parameters among its conditions keep
    /// their value.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (_parameterIndex.TryGetValue(conditions[i].ParameterHash, out var index) && _parameters[index].Type == AnimatorParameterType.Trigger)
                _values[index] = 0f;
    }
}
