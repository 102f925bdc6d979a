using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tutorial;
using R3;

namespace Brindlewick.Saltmere.Map.Guides;

/// <summary>
/// Whether each map guide shows. A guide shows unless it is in the hidden-by-default list, until a feature
/// (a tutorial step) shows or hides it.
/// </summary>
public sealed class MapGuidesService : IMapGuidesService, IDisposable
{
    private readonly MapGuideId[] _hiddenByDefaultMapGuideIds;
    private readonly Dictionary<MapGuideId, ReactiveProperty<bool>> _isShowingProps = new();

    public MapGuidesService(MapGuideId[] hiddenByDefaultMapGuideIds) => _hiddenByDefaultMapGuideIds = hiddenByDefaultMapGuideIds;

    public ReadOnlyReactiveProperty<bool> GetShowingProp(MapGuideId id)
    {
        if (!_isShowingProps.TryGetValue(id, out var prop))
        {
            prop = new ReactiveProperty<bool>(!_hiddenByDefaultMapGuideIds.Contains(id));
            _isShowingProps.Add(id, prop);
        }
        return prop;
    }

    public void Show(MapGuideId id) => Set(id, true);

    public void Hide(MapGuideId id) => Set(id, false);

    private void Set(MapGuideId id, bool isShowing)
    {
        if (_isShowingProps.TryGetValue(id, out var prop)) prop.Value = isShowing;
        else _isShowingProps.Add(id, new ReactiveProperty<bool>(isShowing));
    }

    public void Dispose()
    {
        foreach (var prop in _isShowingProps.Values) prop.Dispose();
    }
}
