namespace Brindlewick.Saltmere.Tutorial;

/// <summary>Where the tutorials report each step the player passes.</summary>
public interface ITutorialStepsTrackingService
{
    /// <summary>The source reserve still to harvest for the first productions fell to 0.</summary>
    void TrackSourceReserveHarvested();

    /// <summary>The source reserve still to hand to the shop fell to 0.</summary>
    void TrackSourceReserveUploaded();

    /// <summary>Another customer of the first-customers tutorial was served; <paramref name="customerNumber"/> is its running number.</summary>
    void TrackProcessedCustomer(int customerNumber);

    void TrackCustomerSpawnerTileUnlock();

    /// <summary>A tile of the shop drone's path was unlocked; <paramref name="tileIndex"/> is its order along the path.</summary>
    void TrackShopDronePathTileUnlock(int tileIndex);

    void TrackShopDroneUnlock();
}
