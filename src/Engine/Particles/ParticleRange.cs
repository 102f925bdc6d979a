namespace Brindlewick.Engine.Particles;

/// <summary>A constant or a range to draw a uniformly random value from.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float constant) : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    public float Draw(Random random) => IsConstant ? Min : Min + (Max - Min) * random.NextSingle();

    public static implicit operator ParticleRange(float constant) => new(constant);
}
