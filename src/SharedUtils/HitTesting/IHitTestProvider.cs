using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Utils.HitTesting;

/// <summary>Casts into the world and lists what it hits, nearest first.</summary>
public interface IHitTestProvider
{
    List<HitTestResult> Cast(Vector3 position, Vector3 direction);

    List<HitTestResult> Cast(Ray ray);

    /// <summary>Debug drawing of the last cast; the engine has no editor drawing, so providers may do nothing.</summary>
    void DrawGizmos();
}
