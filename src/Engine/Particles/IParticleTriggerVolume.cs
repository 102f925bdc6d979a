using System.Numerics;

namespace Brindlewick.Engine.Particles;

/// <summary>A volume whose entering particles a system's trigger module reports (a trigger collider, for example).</summary>
public interface IParticleTriggerVolume
{
    bool Contains(Vector3 worldPoint);
}
