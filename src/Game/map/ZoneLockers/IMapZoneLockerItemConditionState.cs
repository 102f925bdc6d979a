using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>One live condition of a zone locker: the reserve kind or product it needs and how far it has come.</summary>
public interface IMapZoneLockerItemConditionState<out T>
{
    T GetItemId();

    ReadOnlyReactiveProperty<Progress> GetProgressProp();
}
