/*
 * Turns the animator parameter names into integer hashes once, when the class is initialised, so
 * callers can address a parameter by number without hashing its string again. Each hash is taken
 * from its name constant, so changing the constant changes both.
 */
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Player.Animations;

/// <summary>The parameters every skin's animator has, by name and by hash.</summary>
public static class CharacterAnimatorParameters
{
    public const string IsRunningName = "IsRunning";
    public const string RunPowerName = "RunPower";
    public const string IsChoppingName = "IsChopping";
    public const string IsVacuumingName = "IsVacuuming";
    public const string IsVehicleUfoName = "IsVehicleUfo";

    public static readonly int IsRunning = Animator.StringToHash(IsRunningName);
    public static readonly int RunPower = Animator.StringToHash(RunPowerName);
    public static readonly int IsChopping = Animator.StringToHash(IsChoppingName);
    public static readonly int IsVacuuming = Animator.StringToHash(IsVacuumingName);
    public static readonly int IsVehicleUfo = Animator.StringToHash(IsVehicleUfoName);
}
