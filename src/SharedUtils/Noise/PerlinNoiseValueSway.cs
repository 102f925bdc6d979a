namespace Brindlewick.Utils.Noise;

/// <summary>A value in −power..+power that drifts smoothly as time walks along a line of Perlin noise.</summary>
public sealed class PerlinNoiseValueSway
{
    private readonly Settings _settings;
    private readonly float _seed;
    private float _walkValue;

    public PerlinNoiseValueSway(Settings settings, float seed)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _seed = seed;
    }

    public void Update(float deltaTime) => _walkValue += _settings.WalkSpeed * deltaTime;

    public float Evaluate() => (Math.Clamp(PerlinNoise.Sample(_walkValue, _seed), 0f, 1f) - 0.5f) * 2f * _settings.ValuePower;

    /// <summary>How far the value sways and how fast it drifts.</summary>
    [Serializable]
    public sealed class Settings
    {
        /// <summary>The largest value either way.</summary>
        [Newtonsoft.Json.JsonProperty] private float _valuePower;
        /// <summary>Noise units walked per second.</summary>
        [Newtonsoft.Json.JsonProperty] private float _walkSpeed;

        public Settings(float valuePower, float walkSpeed)
        {
            _valuePower = valuePower;
            _walkSpeed = walkSpeed;
        }

        public float ValuePower => _valuePower;
        public float WalkSpeed => _walkSpeed;
    }
}
