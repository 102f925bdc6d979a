using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// The scripted player's hands: everything it does goes through the scripted input source, as a mouse and a
/// keyboard would. It steers by dragging the floating joystick from a free spot of the screen towards where the
/// world direction lies on the screen, and presses widgets at their screen positions.
/// </summary>
internal sealed class ScriptedPlayerHands
{
    // Free spots of the 1280×720 screen to start a drag from: right of the HUD's left column, above the banner.
    private static readonly Vector2[] DragAnchors =
    [
        new(900f, 420f), new(1000f, 300f), new(780f, 520f), new(1100f, 500f), new(640f, 360f),
        new(400f, 560f), new(1150f, 250f), new(850f, 600f), new(500f, 250f),
    ];
    private const float DragReach = 200f;

    private readonly GameRun _run;
    private int _anchor;
    private bool _dragging;

    public ScriptedPlayerHands(GameRun run) => _run = run;

    private ScriptedInputSource Input => (ScriptedInputSource)_run.Context.Input.Source;

    /// <summary>Presses made on widgets, for the pacing and the log of what the player did.</summary>
    public int Presses { get; private set; }

    /// <summary>Keeps (or starts) a drag that runs the character along <paramref name="worldDirection"/> on the ground.</summary>
    public void Steer(Camera camera, Vector3 from, Vector3 worldDirection)
    {
        var a = camera.WorldToScreenPoint(from);
        var b = camera.WorldToScreenPoint(from + Vector3.Normalize(worldDirection) * 2f);
        var screen = new Vector2(b.X - a.X, b.Y - a.Y);
        if (screen.LengthSquared() < 1e-4f) return;
        if (!_dragging) _anchor = FreeAnchor();
        var anchor = DragAnchors[_anchor];
        if (!_dragging)
        {
            Input.PressPointer(anchor);
            _dragging = true;
            _run.StepFrames(1);
            // A press that a widget took is no drag: let it go and start from the next free spot.
            if (_run.Context.Scenes.FindObjectOfType<TouchMotionInput>()?.PointerDownData is null)
            {
                StopSteering();
                _anchor = (_anchor + 1) % DragAnchors.Length;
                return;
            }
        }
        Input.MovePointer(anchor + Vector2.Normalize(screen) * DragReach);
    }

    // A drag starts where nothing but the joystick's area would take the press, as a hand avoids the buttons over
    // the world: a press on a world widget would press it.
    private int FreeAnchor()
    {
        for (var i = 0; i < DragAnchors.Length; i++)
        {
            var candidate = (_anchor + i) % DragAnchors.Length;
            if (_run.Context.Ui.RaycastTop(DragAnchors[candidate]) is not { RaycastFallback: false }) return candidate;
        }
        return _anchor;
    }

    public void StopSteering()
    {
        if (!_dragging) return;
        Input.ReleasePointer();
        _dragging = false;
        _run.StepFrames(1);
    }

    /// <summary>A tap at the centre of a widget's rectangle; false when it is not on the screen.</summary>
    public bool Tap(RectTransform widget)
    {
        if (!widget.GameObject.ActiveInHierarchy || !widget.TryLocalToScreen(widget.Rect.Center, out var point)) return false;
        StopSteering();
        Input.PressPointer(point);
        _run.StepFrames(2);
        Input.ReleasePointer();
        _run.StepFrames(2);
        Presses++;
        return true;
    }

    public void PressKey(Key key)
    {
        StopSteering();
        Input.HoldKey(key);
        _run.StepFrames(2);
        Input.ReleaseKey(key);
        _run.StepFrames(2);
    }
}
