using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Scenes;

/// <summary>
/// Marks a scene that has a scope of its own: when the scene loads, a child of the project scope is built from
/// these installers, in order, and the scene is injected from it; the scope ends when the scene unloads. A scene
/// without one (the loading scene) is injected from the project scope.
/// </summary>
public sealed class SceneInstallers : Component
{
    public List<IInstaller> Installers { get; } = [];
}
