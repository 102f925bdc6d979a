namespace Brindlewick.Engine.Rendering;

/// <summary>What a camera wipes from its part of the screen before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill with the background colour and reset depth.</summary>
    SolidColor,

    /// <summary>Keep what earlier cameras drew, reset only depth (draws on top of them).</summary>
    Depth,

    /// <summary>Keep colour and depth.</summary>
    Nothing,
}
