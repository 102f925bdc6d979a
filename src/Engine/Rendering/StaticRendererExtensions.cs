using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>Marks the standing parts of a template static in one call.</summary>
public static class StaticRendererExtensions
{
    /// <summary>
    /// Marks every renderer under <paramref name="root"/> (inactive ones too) static, so its parts are merged with
    /// their chunk; a part that moves now and then (a bounce, a chop) leaves its merged mesh while it moves.
    /// </summary>
    public static void MarkRenderersStatic(this GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = true;
    }
}
