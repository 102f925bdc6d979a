namespace Brindlewick.Engine.Objects;

/// <summary>
/// Marks a designer reference (a <see cref="SerializeFieldAttribute"/> field) the component cannot do its work
/// without. A clone whose hierarchy leaves such a field unset fails at instantiation, naming the original, the
/// object, the component and the field, instead of a missing reference silently doing nothing in play.
/// References a component works without stay unmarked. Works on auto-properties as <c>[field: RequiredReference]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredReferenceAttribute : Attribute;
