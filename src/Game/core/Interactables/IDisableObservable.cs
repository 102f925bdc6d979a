using R3;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>Something that tells its users when its scene object is disabled, so they drop it at once.</summary>
public interface IDisableObservable<T>
{
    /// <summary>Emits the object itself every time its scene object is disabled.</summary>
    Observable<T> ObserveDisabled();
}
