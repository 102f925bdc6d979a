using System.Reflection;

namespace Brindlewick.Engine.Objects;

/// <summary>One field to copy when cloning, with how its value is copied.</summary>
internal readonly record struct CloneField(FieldInfo Field, CloneKind Kind);
