using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The switches a tutorial step uses on the tiles' pay-in spots: one by one, all at once, all but a chosen few.</summary>
public interface IMapTileReservesConsumerActivationService
{
    void AddExclusiveActivation(Vector2Int coordinate);

    void RemoveExclusiveActivation(Vector2Int coordinate);

    void Deactivate(Vector2Int coordinate);

    void Activate(Vector2Int coordinate);

    void SetDeactivatedGlobally(bool isDeactivated);
}
