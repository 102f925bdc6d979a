using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Engine.Objects;

/// <summary>Null-safe liveness checks: a destroyed object or component counts as none.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? gameObject) =>
        gameObject is not null && !gameObject.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;
}
