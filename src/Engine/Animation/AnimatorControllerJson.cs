/*
 * Turns controller JSON into a playable AnimatorController. Parse reads the text into the document
 * classes, then adds parameters, builds the clips and finally the layers, which look their clips
 * up by name. Pose functions and behaviour types come from the caller's lookups. Behaviours aren't
 * created here: each state receives a factory that makes and fills one when called.
 */
using Newtonsoft.Json;

namespace Brindlewick.Engine.Animation;

/// <summary>
/// Reads a controller from content JSON: parameters, clips (length, loop, events, a pose named from code),
/// layers with states, transitions and behaviours named by type. Unknown names fail with a message naming them.
/// </summary>
public static class AnimatorControllerJson
{
    /// <param name="json">The controller document.</param>
    /// <param name="poses">Finds the pose function a clip names (clips without a pose may omit it).</param>
    /// <param name="behaviourTypes">Finds the behaviour type a state names; its "fields" are filled in by name.</param>
    public static AnimatorController Parse(string json, Func<string, AnimationPose?>? poses = null, Func<string, Type?>? behaviourTypes = null)
    {
        // Blank text and a JSON null both deserialize to null and end in this exception; malformed
        // JSON throws from the JSON library.
        var document = JsonConvert.DeserializeObject<ControllerDocument>(json)
            ?? throw new FormatException("Empty animator controller document");
        var controller = new AnimatorController(document.Name ?? "Controller");
        foreach (var p in document.Parameters) controller.AddParameter(p.Name, p.Type, p.Default);
        // Clips must exist before the layers that name them. A duplicate clip name throws in
        // ToDictionary, and states naming the same clip share one instance.
        var clips = document.Clips.ToDictionary(c => c.Name, c => BuildClip(c, poses), StringComparer.Ordinal);
        foreach (var layerDocument in document.Layers) AddLayer(controller, layerDocument, clips, behaviourTypes);
        return controller;
    }

    private static AnimationClip BuildClip(ClipDocument c, Func<string, AnimationPose?>? poses)
    {
        AnimationPose? pose = null;
        // A named pose also fails when no lookup was passed; only a clip that names none may go
        // without.
        if (c.Pose is { } poseName)
            pose = poses?.Invoke(poseName) ?? throw new FormatException($"Clip {c.Name}: no pose named {poseName}");
        var clip = new AnimationClip(c.Name, c.Length, c.Loop, pose);
        foreach (var e in c.Events)
            clip.AddEvent(new AnimationEvent(e.Time, e.Function) { StringParameter = e.String, FloatParameter = e.Float, IntParameter = e.Int });
        return clip;
    }

    private static void AddLayer(AnimatorController controller, LayerDocument l, Dictionary<string, AnimationClip> clips, Func<string, Type?>? behaviourTypes)
    {
        var layer = controller.AddLayer(l.Name, l.Weight);
        // States are all added before any transition is wired below, so a transition may lead to a
        // state listed later.
        foreach (var s in l.States)
        {
            AnimationClip? clip = null;
            if (s.Clip is { } clipName && !clips.TryGetValue(clipName, out clip))
                throw new FormatException($"State {s.Name}: no clip named {clipName}");
            var state = layer.AddState(s.Name, clip);
            state.Speed = s.Speed;
            foreach (var b in s.Behaviours) state.AddBehaviour(BehaviourFactory(b, behaviourTypes));
        }

        if (l.DefaultState is { } defaultName) layer.DefaultState = Find(layer, defaultName);
        // Document order is kept, and it matters: when stepping, the first condition transition
        // that holds is taken.
        foreach (var s in l.States)
            foreach (var t in s.Transitions) Configure(Find(layer, s.Name).AddTransition(Find(layer, t.To)), t);
        foreach (var t in l.AnyState) Configure(layer.AddAnyStateTransition(Find(layer, t.To)), t);
    }

    private static AnimatorState Find(AnimatorLayer layer, string name) =>
        layer.FindState(name) ?? throw new FormatException($"Layer {layer.Name}: no state named {name}");

    private static void Configure(AnimatorTransition transition, TransitionDocument t)
    {
        // Only a given value sets an exit time, so an explicit 0 still counts as one.
        if (t.ExitTime is { } exitTime) transition.WithExitTime(exitTime);
        transition.CanTransitionToSelf = t.CanTransitionToSelf;
        foreach (var c in t.Conditions) transition.When(c.Mode, c.Parameter, c.Threshold);
    }

    private static Func<StateMachineBehaviour> BehaviourFactory(BehaviourDocument b, Func<string, Type?>? behaviourTypes)
    {
        // The type is checked while parsing, so a wrong name fails at load and not when the state
        // is first used.
        var type = behaviourTypes?.Invoke(b.Type);
        if (type is null || !typeof(StateMachineBehaviour).IsAssignableFrom(type))
            throw new FormatException($"No state behaviour type named {b.Type}");
        // Held as text so that each call of the factory reads the same settings afresh into its
        // own instance.
        var fields = b.Fields?.ToString(Formatting.None);
        var settings = new JsonSerializerSettings { ContractResolver = new FieldContractResolver() };
        return () =>
        {
            // Accepts a non-public parameterless constructor. A type without one throws here, when
            // the factory runs, not during the parse.
            var behaviour = (StateMachineBehaviour)Activator.CreateInstance(type, nonPublic: true)!;
            if (fields is not null) JsonConvert.PopulateObject(fields, behaviour, settings);
            return behaviour;
        };
    }

    private sealed class FieldContractResolver : Newtonsoft.Json.Serialization.DefaultContractResolver
    {
        /// <summary>
        /// Replaces the default choice of members with instance fields, so "fields" can't set
        /// properties by name. Private fields declared in a base class aren't returned by GetFields
        /// and so can't be filled.
        /// </summary>
        protected override List<System.Reflection.MemberInfo> GetSerializableMembers(Type objectType) =>
            objectType.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
                .Cast<System.Reflection.MemberInfo>().ToList();

        protected override Newtonsoft.Json.Serialization.JsonProperty CreateProperty(System.Reflection.MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            // By default the library treats a non-public field without a JSON attribute as neither
            // writable nor readable, and PopulateObject would pass over it.
            property.Writable = true;
            property.Readable = true;
            return property;
        }
    }
}
