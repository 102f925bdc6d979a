using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>The cheats' objects in the gameplay scene: the free camera's pose and the creative unlock sweeps.</summary>
public sealed class CheatsSceneData
{
    /// <summary>Where the free camera stands.</summary>
    [JsonProperty] private CheatsScenePoint _libertyCameraPosition = new(0f, 0f, 0f);
    /// <summary>The free camera's pitch and yaw, in degrees.</summary>
    [JsonProperty] private float _libertyCameraPitch;
    [JsonProperty] private float _libertyCameraYaw;
    /// <summary>The sweeps the debug panel's index chooses from, in order.</summary>
    [JsonProperty] private CreativeUnlockData[] _creativeUnlocks = [];

    [JsonConstructor]
    private CheatsSceneData() { }

    public CheatsSceneData(CheatsScenePoint libertyCameraPosition, float libertyCameraPitch, float libertyCameraYaw, CreativeUnlockData[] creativeUnlocks)
    {
        (_libertyCameraPosition, _libertyCameraPitch, _libertyCameraYaw) = (libertyCameraPosition, libertyCameraPitch, libertyCameraYaw);
        _creativeUnlocks = creativeUnlocks;
    }

    public CheatsScenePoint LibertyCameraPosition => _libertyCameraPosition;
    public float LibertyCameraPitch => _libertyCameraPitch;
    public float LibertyCameraYaw => _libertyCameraYaw;
    public IReadOnlyList<CreativeUnlockData> CreativeUnlocks => _creativeUnlocks;
}
