using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Effects;

/// <summary>Plays an effect by making a copy of its template that removes itself after a lifetime.</summary>
public sealed class OneShotFxSpawner : Component
{
    /// <summary>The effect to copy.</summary>
    [SerializeField] private GameObject? _fxTemplate;
    /// <summary>Where copies go; the spawner's own object when unset.</summary>
    [SerializeField] private Transform? _fxRoot;
    /// <summary>Seconds of game time each copy lives.</summary>
    [SerializeField] private float _lifetime = 2f;

    public GameObject? FxTemplate { get => _fxTemplate; set => _fxTemplate = value; }
    public Transform? FxRoot { get => _fxRoot; set => _fxRoot = value; }
    public float Lifetime { get => _lifetime; set => _lifetime = value; }

    /// <summary>Makes a new copy; earlier copies play on by themselves.</summary>
    public GameObject? Play()
    {
        if (_fxTemplate is null) return null;
        var copy = GameObject.Instantiate(_fxTemplate, _fxRoot ?? Transform);
        DestroyLaterAsync(copy).Forget();
        return copy;
    }

    // A spawner that goes first takes the copies under it along; copies under another root are left to it.
    private async Task DestroyLaterAsync(GameObject copy)
    {
        await Frames.Delay(_lifetime, TimeKind.Scaled, DestroyCancellationToken);
        if (copy.IsAlive()) copy.Destroy();
    }
}
