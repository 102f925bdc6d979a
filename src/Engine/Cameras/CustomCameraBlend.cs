namespace Brindlewick.Engine.Cameras;

/// <summary>A blend used between two cameras named <see cref="From"/> and <see cref="To"/> (either may be <see cref="CameraBrain.AnyCamera"/>).</summary>
public readonly record struct CustomCameraBlend(string From, string To, CameraBlendDefinition Blend);
