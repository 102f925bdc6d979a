namespace Brindlewick.Saltmere.Player;

/// <summary>The gameplay scene's designer values of the player character, its joystick and its cameras.</summary>
public sealed class PlayerCharacterSettings
{
    /// <summary>Base move speed, world units per second.</summary>
    public float MoveSpeed = 5f;

    /// <summary>Drag length, in canvas units, that gives full joystick deflection.</summary>
    public float DragForFullInput = 110f;

    /// <summary>Seconds the on-screen joystick takes to fade out after the finger lifts.</summary>
    public float JoystickFadeSeconds = 0.2f;

    /// <summary>The follow camera's distance with the character at rest.</summary>
    public float CameraDistanceAtRest = 24f;

    /// <summary>The follow camera's distance at full run.</summary>
    public float CameraDistanceAtFullRun = 28f;

    /// <summary>Seconds the follow distance takes to settle.</summary>
    public float CameraDistanceSmoothTime = 0.6f;

    /// <summary>The follow camera's downward look, degrees.</summary>
    public float CameraPitch = 50f;

    /// <summary>The world camera's field of view, degrees.</summary>
    public float CameraFieldOfView = 35f;

    /// <summary>Seconds of a blend between the player's camera and a focus camera.</summary>
    public float CameraBlendSeconds = 1f;

    /// <summary>
    /// Seconds of a blend from one focus target straight to the next: visits that follow each other (a stage's signs
    /// and locks) read as one quick tour instead of a full blend per stop.
    /// </summary>
    public float CameraTourBlendSeconds = 0.5f;

    /// <summary>How far ahead of the camera the audio listener sits when the view misses the ground.</summary>
    public float ListenerFallbackDistance = 25f;
}
