using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Saltmere.Desktop.TestScene;

/// <summary>Answers the run cycle's step events with a puff of dust at the foot that touched down.</summary>
internal sealed class DustOnStep : Behaviour
{
    [SerializeField] public ParticleSystem? Dust;
    [SerializeField] public Transform? LeftFoot;
    [SerializeField] public Transform? RightFoot;

    private void OnStepLeft() => Puff(LeftFoot);

    private void OnStepRight() => Puff(RightFoot);

    private void Puff(Transform? foot)
    {
        if (Dust is null || foot is null) return;
        Dust.Transform.Position = foot.Position;
        Dust.Emit(6);
    }
}
