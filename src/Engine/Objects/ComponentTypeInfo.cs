using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// Reflection facts about one component type, computed once: which hooks it overrides (only those get a place in
/// the loop's lists) and how its designer fields are cloned. The cache is process-wide because the facts are fixed
/// per type and thread-safe; it holds no engine state.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        for (var kind = HookKind.FixedUpdate; kind <= HookKind.ApplicationQuit; kind++)
            if (Overrides(type, kind)) HookMask |= 1 << (int)kind;
        HearsTriggerStay = Overrides(type, "OnTriggerStay", [typeof(Physics.Collider)]);
        Fields = ClonePlan.ForComponent(type);
        RequiredFields = Fields.Select(f => f.Field).Where(f => f.IsDefined(typeof(RequiredReferenceAttribute))).ToArray();
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
    }

    /// <summary>Awake/OnEnable order among the components of one object (see <see cref="ExecutionOrderAttribute"/>).</summary>
    public int ExecutionOrder { get; }

    /// <summary>Bit per <see cref="HookKind"/> the type overrides.</summary>
    public int HookMask { get; }

    /// <summary>The type overrides <c>OnTriggerStay</c>: only then is a stay worth telling its object.</summary>
    public bool HearsTriggerStay { get; }

    public CloneField[] Fields { get; }

    /// <summary>The designer fields marked <see cref="RequiredReferenceAttribute"/>.</summary>
    public FieldInfo[] RequiredFields { get; }

    public bool Has(HookKind kind) => (HookMask & (1 << (int)kind)) != 0;

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, HookKind kind)
    {
        var (name, args) = kind switch
        {
            HookKind.FixedUpdate => ("FixedUpdate", Type.EmptyTypes),
            HookKind.Update => ("Update", Type.EmptyTypes),
            HookKind.LateUpdate => ("LateUpdate", Type.EmptyTypes),
            HookKind.ApplicationPause => ("OnApplicationPause", [typeof(bool)]),
            HookKind.ApplicationFocus => ("OnApplicationFocus", [typeof(bool)]),
            _ => ("OnApplicationQuit", Type.EmptyTypes),
        };
        return Overrides(type, name, args);
    }

    private static bool Overrides(Type type, string name, Type[] args)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, args);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
