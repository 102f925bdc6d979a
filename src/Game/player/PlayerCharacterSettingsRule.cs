/*
 * Checks the player's settings one value at a time and reports the first failure as a field name
 * with its message, or null when every check passes.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Player;

namespace Brindlewick.Saltmere.Player;

/// <summary>The player's settings: every speed, distance and time positive, and the run distance no nearer than the rest distance.</summary>
internal static class PlayerCharacterSettingsRule
{
    public static IContentRule Create() => new AssetRule<PlayerCharacterSettings>((s, _) => Check(s));

    private static (string, string)? Check(PlayerCharacterSettings s)
    {
        (string Name, float Value)[] positives =
        [
            (nameof(s.MoveSpeed), s.MoveSpeed), (nameof(s.DragForFullInput), s.DragForFullInput),
            (nameof(s.CameraDistanceAtRest), s.CameraDistanceAtRest), (nameof(s.CameraDistanceSmoothTime), s.CameraDistanceSmoothTime),
            (nameof(s.CameraFieldOfView), s.CameraFieldOfView), (nameof(s.ListenerFallbackDistance), s.ListenerFallbackDistance),
            (nameof(s.JoystickFadeSeconds), s.JoystickFadeSeconds),
        ];
        foreach (var (name, value) in positives)
        {
            // The negated comparison also catches NaN, for which every ordering test is false, so
            // value <= 0f would let it through. Infinity is greater than zero and needs its own
            // test.
            if (!(value > 0f) || float.IsInfinity(value)) return (name, $"{name} must be a positive number");
        }

        // Zero passes for both blend times, which is why they are not in the list above.
        if (s.CameraBlendSeconds < 0f) return (nameof(s.CameraBlendSeconds), "the blend time cannot be negative");
        if (s.CameraTourBlendSeconds < 0f) return (nameof(s.CameraTourBlendSeconds), "the blend time cannot be negative");
        // Equal distances pass: with 24 at rest, a full-run distance of 24 is accepted and 23 is
        // rejected.
        return s.CameraDistanceAtFullRun < s.CameraDistanceAtRest
            ? (nameof(s.CameraDistanceAtFullRun), "the camera pulls back while running, so this is at least the rest distance")
            : null;
    }
}
