using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>One creative unlock sweep of the gameplay scene: where its waves start, what they never cross, its delays and its two paths.</summary>
public sealed class CreativeUnlockData
{
    /// <summary>The cell of the first wave.</summary>
    [JsonProperty] private CheatsSceneCell _startCoordinate = new(0, 0);
    /// <summary>Cells the waves never enter or cross.</summary>
    [JsonProperty] private CheatsSceneCell[] _blockingCoordinates = [];
    /// <summary>Seconds of game time per wave before its tiles are unlocked.</summary>
    [JsonProperty] private float _beforeTileUnlockDelay;
    /// <summary>Seconds of game time per wave after its tiles are unlocked.</summary>
    [JsonProperty] private float _afterTileUnlockDelay;
    /// <summary>The path the sweep's camera travels (at least two points).</summary>
    [JsonProperty] private CheatsScenePoint[] _cameraPath = [];
    /// <summary>The path of the point the camera looks at (at least two points).</summary>
    [JsonProperty] private CheatsScenePoint[] _lookAtPath = [];
    /// <summary>Where along both paths the camera stands before the first run, 0 to 1.</summary>
    [JsonProperty] private float _normalizedPos;

    [JsonConstructor]
    private CreativeUnlockData() { }

    public CreativeUnlockData(CheatsSceneCell startCoordinate, CheatsSceneCell[] blockingCoordinates, float beforeTileUnlockDelay,
        float afterTileUnlockDelay, CheatsScenePoint[] cameraPath, CheatsScenePoint[] lookAtPath, float normalizedPos)
    {
        (_startCoordinate, _blockingCoordinates) = (startCoordinate, blockingCoordinates);
        (_beforeTileUnlockDelay, _afterTileUnlockDelay) = (beforeTileUnlockDelay, afterTileUnlockDelay);
        (_cameraPath, _lookAtPath, _normalizedPos) = (cameraPath, lookAtPath, normalizedPos);
    }

    public CheatsSceneCell StartCoordinate => _startCoordinate;
    public IReadOnlyList<CheatsSceneCell> BlockingCoordinates => _blockingCoordinates;
    public float BeforeTileUnlockDelay => _beforeTileUnlockDelay;
    public float AfterTileUnlockDelay => _afterTileUnlockDelay;
    public IReadOnlyList<CheatsScenePoint> CameraPath => _cameraPath;
    public IReadOnlyList<CheatsScenePoint> LookAtPath => _lookAtPath;
    public float NormalizedPos => _normalizedPos;
}
