namespace Brindlewick.Engine.Objects;

/// <summary>
/// Marks a component field as a designer value: <see cref="GameObject.Instantiate(GameObject)"/> copies it from
/// the original into the clone. Fields without it are runtime state and start from their initialisers.
/// Works on auto-properties as <c>[field: SerializeField]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
