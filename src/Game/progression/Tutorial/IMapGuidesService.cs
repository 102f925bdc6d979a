using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The map guides a tutorial step shows while it points the way and hides when done.</summary>
public interface IMapGuidesService
{
    void Show(MapGuideId id);

    void Hide(MapGuideId id);
}
