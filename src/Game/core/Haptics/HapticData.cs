using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Haptics;

/// <summary>The strengths of the game's two haptics: the short click and the continuous one.</summary>
public sealed class HapticData
{
    /// <summary>The short haptic of clicks and pay-ins.</summary>
    [JsonProperty] private HapticUnit _buttonClick = new(0, 0);
    /// <summary>The continuous haptic held while requested.</summary>
    [JsonProperty] private HapticUnit _infinite = new(0, 0);

    [JsonConstructor]
    private HapticData() { }

    public HapticData(HapticUnit buttonClick, HapticUnit infinite)
    {
        _buttonClick = buttonClick;
        _infinite = infinite;
    }

    public HapticUnit ButtonClick => _buttonClick;
    public HapticUnit Infinite => _infinite;

    /// <summary>One haptic's intensity and sharpness, in the haptics library's 0 to 1 scale.</summary>
    public sealed class HapticUnit
    {
        /// <summary>How strong the haptic is.</summary>
        [JsonProperty] private float _intensity;
        /// <summary>How sharp the haptic feels.</summary>
        [JsonProperty] private float _sharpness;

        [JsonConstructor]
        private HapticUnit() { }

        public HapticUnit(float intensity, float sharpness)
        {
            _intensity = intensity;
            _sharpness = sharpness;
        }

        public float Intensity => _intensity;
        public float Sharpness => _sharpness;
    }
}
