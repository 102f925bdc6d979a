namespace Brindlewick.Engine.Particles;

/// <summary>What happens to a particle that enters a trigger volume.</summary>
public enum ParticleTriggerAction
{
    /// <summary>It is reported and flies on.</summary>
    Callback,
    /// <summary>It is reported and dies.</summary>
    Kill,
}
