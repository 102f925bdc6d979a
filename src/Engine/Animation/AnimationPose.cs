namespace Brindlewick.Engine.Animation;

/// <summary>A procedural pose: sets child transforms of the animated object for a time of its clip.</summary>
public delegate void AnimationPose(in AnimationPoseContext context);
