using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Cameras;

/// <summary>
/// Sits on the world camera and shows (pose and field of view) the live virtual camera, blending from the previous one over the default
/// blend or a custom blend chosen by the two cameras' names. Updated once per frame in the camera phase;
/// <see cref="ManualUpdate"/> makes the choice at once (a blend it starts then advances in the camera phase).
/// </summary>
public sealed class CameraBrain : Component
{
    /// <summary>Name that matches any camera in a custom blend.</summary>
    public const string AnyCamera = "**ANY CAMERA**";

    [SerializeField] private List<CustomCameraBlend> _customBlends = new();

    private CameraState _blendFrom;
    private CameraBlendDefinition _blend;
    private float _blendElapsed;

    [field: SerializeField] public CameraBlendDefinition DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 2f);
    public List<CustomCameraBlend> CustomBlends => _customBlends;
    [field: SerializeField] public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? ActiveVirtualCamera { get; private set; }
    public bool IsBlending { get; private set; }

    /// <summary>How far the running blend is, 0..1 of its time (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blend.Time : 1f;

    /// <summary>Where the world camera is put: the live camera's view, or the blend toward it.</summary>
    public CameraState OutputState { get; private set; }

    public bool IsLiveCamera(VirtualCamera camera) => ReferenceEquals(ActiveVirtualCamera, camera);

    /// <summary>The blend from the camera named <paramref name="from"/> to <paramref name="to"/>: exact pair, then any-to, then from-any, then any-any, else the default.</summary>
    public CameraBlendDefinition GetBlend(string from, string to)
    {
        CameraBlendDefinition? anyFrom = null, anyTo = null, anyAny = null;
        foreach (var custom in _customBlends)
        {
            if (custom.From == from && custom.To == to) return custom.Blend;
            if (custom.From == AnyCamera && custom.To == to) anyFrom ??= custom.Blend;
            if (custom.From == from && custom.To == AnyCamera) anyTo ??= custom.Blend;
            if (custom.From == AnyCamera && custom.To == AnyCamera) anyAny ??= custom.Blend;
        }

        return anyFrom ?? anyTo ?? anyAny ?? DefaultBlend;
    }

    /// <summary>Chooses the live camera and places the world camera now, without moving time.</summary>
    public void ManualUpdate() => Step(0f);

    /// <summary>Completes when no blend runs (at once if none does); checks once per frame in the update phase.</summary>
    public async ValueTask WaitForBlendCompletionAsync(CancellationToken cancellationToken = default)
    {
        while (!cancellationToken.IsCancellationRequested && IsBlending)
            await Frames.Yield(FrameTiming.Update, cancellationToken);
    }

    protected override void OnEnable() => Context.Cameras.Register(this);

    protected override void OnDisable() => Context.Cameras.Unregister(this);

    internal void Step(float deltaTime)
    {
        var live = Context.Cameras.LiveCamera;
        if (!ReferenceEquals(live, ActiveVirtualCamera))
        {
            var previous = ActiveVirtualCamera;
            ActiveVirtualCamera = live;
            IsBlending = false;
            if (previous is not null && live is not null)
            {
                var blend = GetBlend(previous.Name, live.Name);
                if (!blend.IsCut)
                {
                    _blendFrom = OutputState;
                    _blend = blend;
                    _blendElapsed = 0f;
                    IsBlending = true;
                }
            }

            live?.Snap();
        }

        if (live is null) return;
        live.Evaluate(deltaTime);
        var output = live.State;
        if (IsBlending)
        {
            _blendElapsed += deltaTime;
            if (_blendElapsed >= _blend.Time) IsBlending = false;
            else output = CameraState.Lerp(_blendFrom, output, _blend.Evaluate(_blendElapsed / _blend.Time));
        }

        OutputState = output;
        Transform.SetPositionAndRotation(output.Position, output.Rotation);
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = output.FieldOfView;
    }
}
