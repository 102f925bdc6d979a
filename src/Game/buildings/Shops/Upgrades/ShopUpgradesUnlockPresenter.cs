using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The steps the shop offers when its upgrades unlock (the shop's drone is bought): its camera, a celebration
/// effect and the completion sound, called in order by whoever plays the unlock.
/// </summary>
public sealed class ShopUpgradesUnlockPresenter : Behaviour
{
    [SerializeField] private GameObject? _unlockVfxTemplate;
    [SerializeField] private Transform? _unlockVfxRoot;
    [SerializeField] private VirtualCamera? _virtualCamera;
    [SerializeField] private Sound? _completionSound;

    private CameraBrain _cameraBrain = null!;
    private GameObject? _vfxCopy;

    public bool IsCameraEnabled => _virtualCamera?.Enabled ?? false;
    public GameObject? VfxCopy => _vfxCopy;

    public void Configure(GameObject unlockVfxTemplate, Transform unlockVfxRoot, VirtualCamera virtualCamera, Sound? completionSound)
    {
        _unlockVfxTemplate = unlockVfxTemplate;
        _unlockVfxRoot = unlockVfxRoot;
        _virtualCamera = virtualCamera;
        _completionSound = completionSound;
    }

    public void Construct(CameraBrain cameraBrain) => _cameraBrain = cameraBrain;

    /// <summary>Makes the shop's camera live and lets the brain choose at once, so the blend starts this frame.</summary>
    public void EnableCamera()
    {
        if (_virtualCamera is null) return;
        _virtualCamera.Enabled = true;
        _cameraBrain.ManualUpdate();
    }

    public ValueTask WaitForCameraBlendCompletionAsync(CancellationToken ct) => _cameraBrain.WaitForBlendCompletionAsync(ct);

    public void DisableCameraShake()
    {
        if (_virtualCamera?.GetComponent<CameraNoise>() is { } noise) noise.AmplitudeGain = 0f;
    }

    public void DisableCamera()
    {
        if (_virtualCamera is not null) _virtualCamera.Enabled = false;
    }

    public void PlayUnlockVfx()
    {
        if (_vfxCopy is not null) throw new InvalidOperationException();
        if (_unlockVfxTemplate is null) return;
        _vfxCopy = Instantiate(_unlockVfxTemplate, (_unlockVfxRoot ?? Transform).Position, (_unlockVfxRoot ?? Transform).Rotation, _unlockVfxRoot ?? Transform);
    }

    /// <summary>Stops the effect's particle systems, waits until their particles have died, and removes it.</summary>
    public async Task StopUnlockVfxAsync(CancellationToken ct)
    {
        if (_vfxCopy is not { } copy) return;
        var systems = copy.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var ps in systems) ps.Stop();
        // The systems die down side by side; waiting on each in turn ends when the last has.
        foreach (var ps in systems) await ps.WaitForAllParticlesDiedAsync(ct);
        copy.Destroy();
        _vfxCopy = null;
    }

    public void PlayCompletionSound() => _completionSound?.Play();

    protected override void Awake() => DisableCamera();
}
