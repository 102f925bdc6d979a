using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>Anything the player's vacuums drain.</summary>
public interface IVacuumable : IDisableObservable<IVacuumable>
{
    /// <summary>True while hit points are left; notifies only when that changes.</summary>
    ReadOnlyReactiveProperty<bool> IsVacuumCapableProp();

    /// <summary>Removes <paramref name="deltaHp"/> hit points and tells the object where the vacuum is.</summary>
    void Vacuum(float deltaHp, Transform vacuumSource);

    /// <summary>Starts showing being vacuumed towards the source; callers always stop before playing again.</summary>
    void PlayVacuumingView(Transform vacuumSource);

    void StopVacuumingView();
}
