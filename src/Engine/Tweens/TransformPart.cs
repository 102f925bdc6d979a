namespace Brindlewick.Engine.Tweens;

/// <summary>
/// The local value of a transform that a punch or shake moves. Its tweeners read and write it through the transform
/// itself instead of a getter and setter made for each tween, so a plant shaken at every chop or a shop punched at
/// every sale costs its tween and its path, not a closure and two delegates besides.
/// </summary>
internal enum TransformPart
{
    LocalPosition,
    LocalScale,
}
