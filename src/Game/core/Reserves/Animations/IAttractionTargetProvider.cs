using System.Numerics;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Where attracted particles fly to, read every frame.</summary>
public interface IAttractionTargetProvider
{
    Vector3 GetAttractionTarget();
}
