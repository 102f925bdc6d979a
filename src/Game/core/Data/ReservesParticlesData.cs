using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>How reserves look when they fly: the particles of each reserve kind and the pull of bursts and pay-in streams.</summary>
public sealed class ReservesParticlesData
{
    /// <summary>The pull of the one-off bursts (earnings, loads put into buildings).</summary>
    [JsonProperty] private ParticleSystemAttractorParameters _burstAttractor;
    /// <summary>The pull of the continuous pay-in streams from the player to a spot.</summary>
    [JsonProperty] private ParticleSystemAttractorParameters _streamAttractor;
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private ReservesParticlesData() { }

    public ReservesParticlesData(ParticleSystemAttractorParameters burstAttractor, ParticleSystemAttractorParameters streamAttractor,
        params Binding[] bindings)
    {
        _burstAttractor = burstAttractor;
        _streamAttractor = streamAttractor;
        _bindings = bindings;
    }

    public ParticleSystemAttractorParameters BurstAttractor => _burstAttractor;
    public ParticleSystemAttractorParameters StreamAttractor => _streamAttractor;
    public IReadOnlyList<Binding> Bindings => _bindings;

    /// <summary>The particles of one reserve kind.</summary>
    public sealed class Binding
    {
        /// <summary>The kind these particles show.</summary>
        [JsonProperty] private ReserveKind? _reserveKind;
        /// <summary>Colour as "#RRGGBB".</summary>
        [JsonProperty] private string _color = "#FFFFFF";
        /// <summary>Particle size in world units; above 0.</summary>
        [JsonProperty] private float _size = 0.35f;
        /// <summary>Seconds a particle flies; above 0.</summary>
        [JsonProperty] private float _lifetime = 0.8f;
        /// <summary>Speed a particle leaves with, in units per second; at least 0.</summary>
        [JsonProperty] private float _speed = 3f;

        [JsonConstructor]
        private Binding() { }

        public Binding(ReserveKind reserveKind, string color, float size, float lifetime, float speed)
        {
            _reserveKind = reserveKind;
            _color = color;
            _size = size;
            _lifetime = lifetime;
            _speed = speed;
        }

        public ReserveKind? ReserveKind => _reserveKind;
        public string ColorText => _color;
        public Color Color => Color.TryParseHex(_color, out var color) ? color : Color.White;
        public float Size => _size;
        public float Lifetime => _lifetime;
        public float Speed => _speed;
    }
}
