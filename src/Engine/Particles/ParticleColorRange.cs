using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Particles;

/// <summary>A constant colour or two colours to blend randomly between.</summary>
public readonly record struct ParticleColorRange(Color A, Color B)
{
    public ParticleColorRange(Color constant) : this(constant, constant)
    {
    }

    public Color Draw(Random random) => A == B ? A : Color.Lerp(A, B, random.NextSingle());

    public static implicit operator ParticleColorRange(Color constant) => new(constant);
}
