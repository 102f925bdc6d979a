/*
 * Holds the line drawer that DrawCamera runs between opaque and see-through surfaces.
 */
namespace Brindlewick.Engine.Raylib;

internal sealed partial class SceneRenderer
{
    private readonly LineDrawer _lines = new();
}
