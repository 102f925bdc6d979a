using System.Globalization;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The sign on a locked cell that needs a higher level stage: shows the stage; when it is reached the camera
/// visits the sign, its visuals vanish with an effect, and it removes itself.
/// </summary>
public sealed class MapTileRequiredStageView : Behaviour
{
    private const float FocusedHoldSeconds = 0.25f;
    private const float EffectSeconds = 0.3f;

    /// <summary>The stage number label.</summary>
    [SerializeField] private Label? _stageLabel;
    /// <summary>The camera focus request on the sign.</summary>
    [SerializeField] private CameraTarget? _cameraTarget;
    /// <summary>Plays the effect as the sign's visuals vanish.</summary>
    [SerializeField] private OneShotFxSpawner? _unlockFxSpawner;
    /// <summary>The sign's visuals.</summary>
    [SerializeField] private GameObject? _visualRoot;

    private TaskCompletionSource? _playCompletion;

    public Label? StageLabel { get => _stageLabel; set => _stageLabel = value; }
    public CameraTarget? CameraTarget { get => _cameraTarget; set => _cameraTarget = value; }
    public OneShotFxSpawner? UnlockFxSpawner { get => _unlockFxSpawner; set => _unlockFxSpawner = value; }
    public GameObject? VisualRoot { get => _visualRoot; set => _visualRoot = value; }

    public void Construct(int stage)
    {
        if (_stageLabel is not null) _stageLabel.Text = stage.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Plays the unlock and removes the sign. A cancellation while it plays lets the play finish (the camera still
    /// visits the sign) and is passed on afterwards.
    /// </summary>
    public async Task PlayUnlockThenDestroySelfAsync(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        _playCompletion = new TaskCompletionSource();
        PlayUnlockThenDestroySelfAsyncCore(_playCompletion).Forget();
        await _playCompletion.Task;
        ct.ThrowIfCancellationRequested();
    }

    // A sign destroyed before its play ends would leave its caller waiting for ever: the wait ends as cancelled.
    protected override void OnDestroy() => _playCompletion?.TrySetCanceled();

    private async Task PlayUnlockThenDestroySelfAsyncCore(TaskCompletionSource completion)
    {
        var token = DestroyCancellationToken;
        if (_cameraTarget is not null)
        {
            var focused = new TaskCompletionSource();
            void OnFocused() => focused.TrySetResult();
            _cameraTarget.Focused += OnFocused;
            using var registration = token.Register(() => focused.TrySetCanceled());
            _cameraTarget.RequestCamera();
            try
            {
                await focused.Task;
            }
            finally
            {
                _cameraTarget.Focused -= OnFocused;
            }
        }
        await GameDelay.Seconds(Frames, FocusedHoldSeconds, TimeKind.Scaled, token);
        _cameraTarget?.FinishCameraFocus();
        _visualRoot?.SetActive(false);
        _unlockFxSpawner?.Play();
        await GameDelay.Seconds(Frames, EffectSeconds, TimeKind.Scaled, token);
        completion.TrySetResult();
        GameObject.Destroy();
    }

    /// <summary>Makes a sign for a required stage.</summary>
    public sealed class Factory : PlaceholderFactory<int, MapTileRequiredStageView>;
}
