using R3;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// The reactive view of one saved member, made on first request. The saved member stays the truth: mutators
/// write it and then push the same value here, so both always agree and the view is never saved.
/// </summary>
internal struct LazyReactiveProperty<T>
{
    private ReactiveProperty<T>? _property;

    public ReadOnlyReactiveProperty<T> Get(T savedValue) => _property ??= new ReactiveProperty<T>(savedValue);

    public void Push(T savedValue)
    {
        if (_property is not null) _property.Value = savedValue;
    }
}
