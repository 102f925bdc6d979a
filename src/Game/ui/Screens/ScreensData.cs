using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>The map-area banners' camera visit and the start screen: its title and the intro camera behind it.</summary>
public sealed class ScreensData
{
    /// <summary>Seconds of game time the camera stays on a completed area's shop.</summary>
    [JsonProperty] private float _mapAreaUnlockDuration = 1f;
    /// <summary>The title on the start screen.</summary>
    [JsonProperty] private string _startTitle = "";
    /// <summary>The intro camera's downward look, degrees.</summary>
    [JsonProperty] private float _introCameraPitch = 40f;
    /// <summary>The intro camera's distance from the player.</summary>
    [JsonProperty] private float _introCameraDistance = 40f;

    [JsonConstructor]
    private ScreensData() { }

    public ScreensData(float mapAreaUnlockDuration, string startTitle, float introCameraPitch, float introCameraDistance)
    {
        _mapAreaUnlockDuration = mapAreaUnlockDuration;
        _startTitle = startTitle;
        _introCameraPitch = introCameraPitch;
        _introCameraDistance = introCameraDistance;
    }

    public float MapAreaUnlockDuration => _mapAreaUnlockDuration;
    public string StartTitle => _startTitle;
    public float IntroCameraPitch => _introCameraPitch;
    public float IntroCameraDistance => _introCameraDistance;
}
