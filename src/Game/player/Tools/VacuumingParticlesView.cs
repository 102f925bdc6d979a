using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>The effect at a vacuum's mouth: made on the first play under the mouth, then switched on and off.</summary>
public sealed class VacuumingParticlesView : Component
{
    /// <summary>The effect to copy under the mouth.</summary>
    [SerializeField] private GameObject? _fxTemplate;
    private Transform? _fxParent;
    private GameObject? _fxGo;

    public GameObject? FxTemplate { get => _fxTemplate; set => _fxTemplate = value; }

    public bool IsPlaying => _fxGo is not null && _fxGo.ActiveSelf;

    public void SetFxParent(Transform? parent)
    {
        _fxParent = parent;
        if (_fxGo.IsAlive() && parent is not null) _fxGo!.Transform.SetParent(parent, worldPositionStays: false);
    }

    public void Play()
    {
        if (_fxParent is null) throw new InvalidOperationException();
        if (_fxGo.IsAlive())
        {
            _fxGo!.SetActive(true);
            return;
        }

        if (_fxTemplate is null) return;
        _fxGo = GameObject.Instantiate(_fxTemplate, _fxParent);
        _fxGo.SetActive(true);
    }

    public void Stop()
    {
        if (_fxGo.IsAlive()) _fxGo!.SetActive(false);
    }
}
