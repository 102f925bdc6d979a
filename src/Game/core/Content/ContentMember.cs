using System.Reflection;

namespace Brindlewick.Saltmere.Content;

/// <summary>One settable member of a content record: where its value goes, its type and whether it may be null.</summary>
internal sealed class ContentMember(MemberInfo member, Type type, NullabilityInfo nullability)
{
    public Type Type { get; } = type;

    public NullabilityInfo Nullability { get; } = nullability;

    public void Set(object target, object? value)
    {
        if (member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
    }
}
