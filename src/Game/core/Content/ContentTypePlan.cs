using System.Collections.Concurrent;
using System.Reflection;
using Brindlewick.Utils.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// How the content reader binds one type, worked out once per type and shared by every load: what kind of value
/// it is and, for a record, its constructor and its members by their exact JSON names. Binding then only looks
/// names up in a dictionary; no reflection lookup happens per value.
/// </summary>
internal sealed class ContentTypePlan
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ContentTypePlan> Plans = new();
    private static readonly object BuildGate = new();

    private ContentTypePlan(Type type, ContentValueKind kind)
    {
        Type = type;
        Kind = kind;
    }

    public Type Type { get; }

    public ContentValueKind Kind { get; }

    /// <summary>The element type of a list or array.</summary>
    public Type? ElementType { get; private init; }

    /// <summary>The names of an enum's members, in declaration order.</summary>
    public IReadOnlyList<string> EnumNames { get; private init; } = [];

    /// <summary>The members of a record by their exact JSON names.</summary>
    public IReadOnlyDictionary<string, ContentMember> Members { get; private init; } = new Dictionary<string, ContentMember>();

    /// <summary>The concrete classes of a variant type by their class names.</summary>
    public IReadOnlyDictionary<string, Type> Variants { get; private init; } = new Dictionary<string, Type>();

    private ConstructorInfo? Constructor { get; init; }

    // The type a record is made as: the type itself, or the struct inside a nullable one.
    private Type? RecordType { get; init; }

    // A list member's value is always a List of its element type, made with room for the items.
    private ConstructorInfo? ListConstructor { get; init; }

    public static ContentTypePlan Of(Type type)
    {
        if (Plans.TryGetValue(type, out var plan)) return plan;
        // NullabilityInfoContext is not thread-safe; plans are few and built once, so one gate serves.
        lock (BuildGate) return Plans.GetOrAdd(type, Build);
    }

    public object Create() => Constructor?.Invoke(null) ?? Activator.CreateInstance(RecordType!)!;

    public System.Collections.IList CreateList(int capacity) => (System.Collections.IList)ListConstructor!.Invoke([capacity]);

    private static ContentTypePlan Build(Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying == typeof(string)) return new(type, ContentValueKind.Text);
        if (underlying == typeof(bool)) return new(type, ContentValueKind.Flag);
        if (underlying == typeof(int) || underlying == typeof(long) || underlying == typeof(short) || underlying == typeof(byte))
            return new(type, ContentValueKind.Integer);
        if (underlying == typeof(float) || underlying == typeof(double)) return new(type, ContentValueKind.Number);
        if (underlying.IsEnum) return new(type, ContentValueKind.Enum) { EnumNames = Enum.GetNames(underlying) };
        if (typeof(ScriptableId).IsAssignableFrom(type)) return new(type, ContentValueKind.IdReference);
        if (type.IsArray) return new(type, ContentValueKind.Array) { ElementType = type.GetElementType() };
        if (ListElement(type) is { } element)
        {
            return new(type, ContentValueKind.List)
            {
                ElementType = element,
                ListConstructor = typeof(List<>).MakeGenericType(element).GetConstructor([typeof(int)]),
            };
        }
        if (type.IsAbstract && type.GetCustomAttribute<ContentVariantsAttribute>() is not null)
        {
            return new(type, ContentValueKind.Variant) { Variants = VariantsOf(type) };
        }
        var constructor = underlying.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A struct needs no constructor of its own: it starts as its default value.
        if (underlying.IsValueType && underlying.GetCustomAttribute<JsonConverterAttribute>() is null)
        {
            return new(type, ContentValueKind.Record) { Constructor = constructor, Members = MembersOf(underlying), RecordType = underlying };
        }
        if (constructor is null || type.IsAbstract || type.IsPrimitive || type.GetCustomAttribute<JsonConverterAttribute>() is not null
            || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return new(type, ContentValueKind.Other);
        }
        return new(type, ContentValueKind.Record) { Constructor = constructor, Members = MembersOf(type), RecordType = type };
    }

    // Every concrete class of the variant type's assembly that derives from it and can be made empty.
    private static Dictionary<string, Type> VariantsOf(Type type) =>
        type.Assembly.GetTypes()
            .Where(t => !t.IsAbstract && type.IsAssignableFrom(t)
                        && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            .ToDictionary(t => t.Name, StringComparer.Ordinal);

    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>)
               || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    // The members a designer file may set, as the JSON reader has always taken them: any field or property marked
    // [JsonProperty] (under its given name), and public fields and settable public properties not marked ignored.
    private static Dictionary<string, ContentMember> MembersOf(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        for (var declaring = type; declaring is not null && declaring != typeof(object) && declaring != typeof(ValueType); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(InstanceMembers))
            {
                if (!IsBound(field, field.IsPublic && !field.IsInitOnly)) continue;
                members.TryAdd(NameOf(field), new ContentMember(field, field.FieldType, nullability.Create(field)));
            }
            foreach (var property in declaring.GetProperties(InstanceMembers))
            {
                if (property.GetIndexParameters().Length > 0 || property.SetMethod is null) continue;
                if (!IsBound(property, property.SetMethod.IsPublic)) continue;
                members.TryAdd(NameOf(property), new ContentMember(property, property.PropertyType, nullability.Create(property)));
            }
        }
        return members;
    }

    private static bool IsBound(MemberInfo member, bool isPublicAndSettable) =>
        member.GetCustomAttribute<JsonPropertyAttribute>() is not null
        || (isPublicAndSettable && member.GetCustomAttribute<JsonIgnoreAttribute>() is null && member.GetCustomAttribute<NonSerializedAttribute>() is null);

    private static string NameOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? member.Name;
}
