using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>The screen over the game at every gameplay start: one start button, and a hide animation (trigger "Hide").</summary>
public sealed class StartScreen : Behaviour
{
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    /// <summary>Seconds of game time the hide animation takes.</summary>
    public const float HideSeconds = 0.85f;

    /// <summary>The button that starts the game.</summary>
    [SerializeField] private Button? _startButton;
    /// <summary>Plays the hide animation.</summary>
    [SerializeField] private Animator? _animator;

    public Button? StartButton { get => _startButton; set => _startButton = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    public Observable<Unit> OnClickObservable() => _startButton?.OnClickAsObservable() ?? Observable.Never<Unit>();

    // On the desktop Enter or Space press the button as well.
    protected override void Update()
    {
        if (_startButton is { } button && button.GameObject.ActiveInHierarchy
            && (Context.Input.GetKeyDown(Key.Enter) || Context.Input.GetKeyDown(Key.Space))) button.Click();
    }

    /// <summary>Fires "Hide", takes the button away and waits out the hide animation.</summary>
    public async Task HideAsync(CancellationToken ct)
    {
        _animator?.SetTrigger(HideTrigger);
        _startButton?.GameObject.SetActive(false);
        await GameDelay.Seconds(Frames, HideSeconds, TimeKind.Scaled, ct);
    }
}
